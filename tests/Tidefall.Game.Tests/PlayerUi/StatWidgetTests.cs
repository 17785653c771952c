/*
 * Checks the stat, oxygen, level, time and temperature widgets on a headless host, without loading
 * any UI template. The tests build the scene objects by hand, assign the labels and sprites a
 * widget writes to, then drive it through its data source: a stat, a direct Show call, bus
 * messages or the game clock. Where a widget reacts during a frame, or an object has to be
 * destroyed, the test steps the host before it reads the result.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.PlayerUi.Widgets;
using Tidefall.Game.World.Time;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.PlayerUi;

public sealed class StatWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a stat with a range of 0 to 100, a low limit of 20 and a change speed of 0, so the
    /// value moves only when a test sets it. UpdateState runs after the value is set, so a view
    /// binds to a stat whose state already matches.
    /// </summary>
    private static PlayerStat Stat(float value)
    {
        var stat = new PlayerStat("health", JsonNode.Parse("""
            {"health": {"localized_name": "", "icon": "", "min_value": 0, "max_value": 100, "low_value": 20, "default_value": 100, "change_speed": 0}}
            """));
        stat.Value = value;
        stat.UpdateState();
        return stat;
    }

    private UiChangingStatView StatView()
    {
        var view = new SceneObject(_host.Engine, "Health").AddComponent<UiChangingStatView>();
        var icon = new SceneObject(_host.Engine, "Icon");
        icon.Transform.SetParent(view.Transform, keepWorldPose: false);
        view.Icon = icon.AddComponent<UiSprite>();
        var label = new SceneObject(_host.Engine, "Value");
        label.Transform.SetParent(view.Transform, keepWorldPose: false);
        view.CurrentLevelLabel = label.AddComponent<UiLabel>();
        return view;
    }

    /// <summary>
    /// A half goes to the even neighbour: 42.5 gives 42 and 43.5 gives 44. Rounding halves up would
    /// turn the first into 43, and cutting off the fraction would turn the second into 43, so the
    /// two rows together rule out both.
    /// </summary>
    [Theory]
    [InlineData(42.5f, "42")]
    [InlineData(43.5f, "44")]
    [InlineData(42.4f, "42")]
    public void A_stat_shows_its_value_rounded_half_to_even(float value, string shown)
    {
        var view = StatView();
        var stat = Stat(80);
        view.Bind(stat);
        stat.Value = value;
        // UpdateState is not called after the new value is set, so the label has to catch up
        // during this frame.
        _host.Step();
        Assert.Equal(shown, view.CurrentLevelLabel!.Text);
    }

    [Fact]
    public void Low_then_zero_punches_twice_and_normal_kills_both_at_scale_one()
    {
        var view = StatView();
        var stat = Stat(80);
        view.Bind(stat);
        var tweens = TweenSystem.Get(_host.Engine);
        // Counted after Bind, so the difference below holds just the tweens begun by the two state
        // changes.
        var before = tweens.Count;
        // 10 lies under the low limit of 20 and 0 is the minimum, so the two UpdateState calls
        // pass through two different states and each one adds a punch.
        stat.Value = 10;
        stat.UpdateState();
        stat.Value = 0;
        stat.UpdateState();
        Assert.Equal(before + 2, tweens.Count);
        Assert.True(view.IsLow);
        Assert.Equal(view.LowColor, view.Icon!.Color);
        // The frames give the punches time to act on the icon's scale. Without them, a scale of
        // one at the end would say little about whether the return to normal resets it.
        _host.Step(20);
        stat.Value = 90;
        stat.UpdateState();
        Assert.False(tweens.IsTweening(view.Icon.Transform));
        Assert.Equal(System.Numerics.Vector3.One, view.Icon.Transform.LocalScale);
        Assert.Equal(Tidefall.Host.Mathematics.Color.White, view.CurrentLevelLabel!.Color);
    }

    [Fact]
    public void A_destroyed_stat_view_stops_following_its_stat()
    {
        var view = StatView();
        var stat = Stat(80);
        view.Bind(stat);
        view.SceneObject.Destroy();
        _host.Step();
        // 5 is below the low limit of 20, so a view still following the stat would turn IsLow on.
        stat.Value = 5;
        stat.UpdateState();
        Assert.False(view.IsLow);
    }

    /// <summary>
    /// The bar hides at 100 of 100 and shows at 99.9 of 100 with a fill of 0.999. With a maximum of
    /// 0 the fill has to be 0, where a plain 0 / 0 in floating point would give NaN.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, false, 1f)]
    [InlineData(99.9f, 100f, true, 0.999f)]
    [InlineData(0f, 0f, true, 0f)]
    public void The_oxygen_bar_shows_only_below_full(float value, float max, bool shown, float fill)
    {
        var view = new SceneObject(_host.Engine, "Oxygen").AddComponent<UiOxygenLevelView>();
        view.RootObj = new SceneObject(_host.Engine, "Bar");
        view.StateSprite = view.RootObj.AddComponent<UiSprite>();
        // Starting from a full sprite makes the 0 and 0.999 rows prove that Show wrote the fill.
        view.StateSprite.FillAmount = 1f;
        view.Bind(null);
        view.Show(value, max);
        Assert.Equal(shown, view.RootObj.ActiveSelf);
        Assert.Equal(fill, view.StateSprite.FillAmount, 4);
    }

    [Fact]
    public void The_level_view_follows_level_and_experience_messages_until_destroyed()
    {
        // The doubled braces come out of the interpolated string as {0}, the place where the level
        // number goes.
        Localization.Use(LocalizationTable.Parse($"KEY,English,German\n{UiPlayerLevelView.LevelTextKey},Lvl. {{0}},St. {{0}}\n", "test"));
        var view = new SceneObject(_host.Engine, "Level").AddComponent<UiPlayerLevelView>();
        view.CurrentLevelLabel = view.SceneObject.AddComponent<UiLabel>();
        view.LevelStateSprite = new SceneObject(_host.Engine, "Fill").AddComponent<UiSprite>();
        view.Init();
        Assert.Equal("Lvl. 1", view.CurrentLevelLabel.Text);
        var bus = EventBusController.GetInstance();
        bus.Publish(new PlayerLevelUpdateMessage(3));
        bus.Publish(new PlayerExperienceUpdateMessage(0.25f, default));
        Assert.Equal("Lvl. 3", view.CurrentLevelLabel.Text);
        Assert.Equal(0.25f, view.LevelStateSprite.FillAmount);
        // No new level message is sent, so the view has to remember level 3 and write it again in
        // the new language.
        Localization.Language = "German";
        Assert.Equal("St. 3", view.CurrentLevelLabel.Text);
        // Done while the view is still alive, so the label returns to "Lvl. 3", the text the last
        // check expects. The language is static state and does not belong to the view.
        Localization.Language = Languages.English;
        view.SceneObject.Destroy();
        _host.Step();
        bus.Publish(new PlayerLevelUpdateMessage(4));
        Assert.Equal("Lvl. 3", view.CurrentLevelLabel.Text);
    }

    /// <summary>
    /// The rows fit a day of 1200 units, or 50 to the hour. 354.2 / 50 is 7.084 hours, shown as 7 :
    /// 05, and 1199 / 50 is 23.98 hours, whose 58.8 minutes are cut to 58, not rounded to 59.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 : 00")]
    [InlineData(354.2f, "7 : 05")]
    [InlineData(1199f, "23 : 58")]
    public void The_time_widget_writes_on_its_first_refresh_and_pads_the_minutes(float cycleTime, string shown)
    {
        var clock = new SceneObject(_host.Engine, "Clock").AddComponent<GameTimeController>();
        clock.MonthName = "May";
        clock.CycleTime = cycleTime;
        clock.Tick(0f);
        var widget = new SceneObject(_host.Engine, "Time").AddComponent<UiGameTimeWidget>();
        widget.TimeLabel = widget.SceneObject.AddComponent<UiLabel>();
        widget.Clock = clock;
        widget.Init(null);
        widget.Refresh();
        Assert.Equal(shown, widget.TimeLabel.Text);
    }

    [Fact]
    public void The_temperature_widget_labels_degrees_from_the_start()
    {
        var clock = new SceneObject(_host.Engine, "Clock").AddComponent<GameTimeController>();
        var widget = new SceneObject(_host.Engine, "Temperature").AddComponent<UiGameTemperatureWidget>();
        widget.TemperatureLabel = widget.SceneObject.AddComponent<UiLabel>();
        widget.Temperature = new WorldTemperature(clock);
        widget.Init(null);
        // Refresh is not called, so Init alone has to have written the label.
        Assert.Equal("0 °C", widget.TemperatureLabel.Text);
    }
}
