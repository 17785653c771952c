/*
 * Builds each HUD widget in code on a headless host, wires its labels, sprites and data source by
 * hand, and reads the outcome from text, fill and alpha. Widget creates a component on its own
 * scene object and Label hangs a text label below it; these references are set before the widget
 * is asked to show anything. Time passes only when a test steps the host or calls Refresh or
 * ManualUpdate, which separates values the widgets poll from those pushed to them by the event bus
 * or the inventory receivers.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.PlayerUi.Notifications;
using Tidefall.Game.PlayerUi.Widgets;
using Tidefall.Game.Tests.Items;
using Tidefall.Game.World.Time;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.PlayerUi;

/// <summary>The date, level, ammunition, info text and fuel widgets on their own, with stand-ins for their sources.</summary>
public sealed class HudWidgetTests : IDisposable
{
    /// <summary>
    /// One frame at sixty per second, so six steps make 0.1 s.
    /// </summary>
    private const float Dt = 1f / 60f;

    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    private T Widget<T>(string name)
        where T : Component, new() => new SceneObject(_host.Engine, name).AddComponent<T>();

    private UiLabel Label(Component owner)
    {
        var obj = new SceneObject(_host.Engine, "Label");
        // The label keeps its local pose when attached, so the bounce test can measure its height
        // from zero.
        obj.Transform.SetParent(owner.Transform, keepWorldPose: false);
        return obj.AddComponent<UiLabel>();
    }

    [Fact]
    public void The_date_widget_writes_on_its_first_refresh_and_again_only_for_a_new_day_or_month()
    {
        var clock = Widget<GameTimeController>("Clock");
        var widget = Widget<UiGameDateWidget>("Date");
        widget.DateLabel = Label(widget);
        widget.Clock = clock;
        widget.Init(null);
        widget.Refresh();
        Assert.Equal("", widget.DateLabel.Text);

        clock.MonthName = "May";
        widget.Refresh();
        Assert.Equal("May 0", widget.DateLabel.Text);
        // A marker text reveals whether the next refresh writes. It survives while day and month
        // are unchanged, and the new month then replaces it.
        widget.DateLabel.Text = "drawn";
        widget.Refresh();
        Assert.Equal("drawn", widget.DateLabel.Text);
        clock.MonthName = "June";
        widget.Refresh();
        Assert.Equal("June 0", widget.DateLabel.Text);
    }

    [Fact]
    public void The_level_number_follows_level_ups_until_destroyed()
    {
        var widget = Widget<UiXpLevelWidget>("Level");
        widget.LevelLabel = Label(widget);
        widget.Init(null);
        Assert.Equal("1", widget.LevelLabel.Text);
        var bus = EventBusController.GetInstance();
        bus.Publish(new PlayerLevelUpdateMessage(4));
        Assert.Equal("4", widget.LevelLabel.Text);
        widget.DestroyView();
        // The frame lets the destruction finish before the next message. The bus is shared and
        // outlives the widget, so the widget has to drop its subscription; the label would
        // otherwise turn to 5.
        _host.Step();
        bus.Publish(new PlayerLevelUpdateMessage(5));
        Assert.Equal("4", widget.LevelLabel.Text);
    }

    [Theory]
    [InlineData(8, 3, "3/7", 0.375f)]
    [InlineData(0, 3, "3/7", 0f)]
    public void The_ammo_widget_shows_loaded_over_total_from_the_receiver_and_an_empty_magazine_size_as_an_empty_bar(
        int maxAmmo, int loaded, string shown, float fill)
    {
        using var world = new ItemWorldFixture();
        // Replaces the pistol's template so that the theory sets the magazine size. Three rounds
        // of 8 fill 0.375 of the bar, while a size of 0 must give an empty bar and not the result
        // of a division by zero.
        GameContext.Current.Catalogue.FireWeaponTemplates["pistol"] = new FireWeaponTemplate("pistol", JsonNode.Parse(
            $$$"""{"fire_weapon_data": {"ammo": "stone", "max_ammo": {{{maxAmmo}}}}}"""));
        var bag = ItemWorldFixture.Inv("stone:7 -");
        var receivers = new InventoryAmountReceivers();
        receivers.AddInventory(bag);
        var widget = Widget<UiAmmoWidget>("Ammo");
        widget.AmmoLabel = Label(widget);
        widget.FilledSprite = widget.SceneObject.AddComponent<UiSprite>();
        widget.Receivers = receivers;
        widget.Init(null);
        var pistol = ItemWorldFixture.Holder("pistol", 1);
        // Loaded rounds belong to the weapon and are not part of the total, so 3 loaded and 7 in
        // the bag read 3/7.
        pistol.FireWeaponProperty.Ammo = loaded;

        widget.Show(new Dictionary<string, object?>
        {
            [UiAmmoWidget.WeaponItemHolderParameter] = pistol,
            [UiAmmoWidget.AmmoItemParameter] = ItemWorldFixture.Item("stone"),
        });
        Assert.Equal(shown, widget.AmmoLabel.Text);
        Assert.Equal(fill, widget.FilledSprite.FillAmount, 4);
        // The bag change reaches the label through the receivers without an update: 7 + 2 = 9. The
        // loaded count is polled instead, so it changes only after ManualUpdate.
        bag.AddItem(ItemWorldFixture.Item("stone"), 2);
        Assert.Equal("3/9", widget.AmmoLabel.Text);
        pistol.FireWeaponProperty.Ammo = 2;
        widget.ManualUpdate(Dt);
        Assert.Equal("2/9", widget.AmmoLabel.Text);

        // Hidden, it no longer counts.
        widget.Hide();
        bag.AddItem(ItemWorldFixture.Item("stone"), 1);
        Assert.Equal("2/9", widget.AmmoLabel.Text);
        Assert.Empty(world.Data.Errors);
    }

    [Fact]
    public void The_info_text_bounces_drops_texts_during_the_bounce_holds_and_fades()
    {
        var info = Widget<InfoLogTextController>("Info");
        info.WidgetToFade = info.SceneObject.AddComponent<UiWidget>();
        info.TextLabel = Label(info);
        info.TextShowTime = 2f;

        info.ShowText("first");
        // Six frames are 0.1 s, still on the way up, when a further text must be ignored.
        _host.Step(6, Dt);
        Assert.True(info.TextLabel.Transform.LocalPosition.Y > 0f);
        info.ShowText("second");
        Assert.Equal("first", info.TextLabel.Text);
        Assert.Equal(1f, info.WidgetToFade.Alpha);

        // Up for 0.25 s and down again: then it holds for the show time less the bounce and fade.
        _host.Step(30, Dt);
        // 36 frames, or 0.6 s, have passed by now, which is beyond the 0.5 s of rise and fall, so
        // the label must be back at exactly zero.
        Assert.True(info.IsReady);
        Assert.Equal(0f, info.TextLabel.Transform.LocalPosition.Y);
        Assert.Equal(1f, info.WidgetToFade.Alpha);
        _host.Step(50, Dt);
        // After 86 frames, about 1.43 s, the fade is under way but unfinished. The next 70 bring
        // the total to 2.6 s, past the show time of 2 s.
        Assert.InRange(info.WidgetToFade.Alpha, 0.01f, 0.99f);
        _host.Step(70, Dt);
        Assert.Equal(0f, info.WidgetToFade.Alpha);

        info.ShowText("third");
        Assert.Equal("third", info.TextLabel.Text);
        // A new text restores full alpha at once, although the previous one had faded out
        // completely.
        Assert.Equal(1f, info.WidgetToFade.Alpha);
    }

    [Fact]
    public void A_show_time_below_the_bounce_and_fade_is_raised_to_them()
    {
        var info = Widget<InfoLogTextController>("Info");
        info.TextShowTime = 1f;
        Assert.Equal(InfoLogTextController.MinimumShowTime, info.TextShowTime);
    }

    [Theory]
    [InlineData(4, 0.4f, "4", 0.4f)]
    [InlineData(0, 0.4f, "0", 0f)]
    [InlineData(-2, 0.4f, "0", 0f)]
    [InlineData(3, float.NaN, "3", 0f)]
    public void The_car_gas_widget_shows_the_count_and_fill_and_an_empty_or_broken_tank_as_empty(int cells, float ratio, string shown, float fill)
    {
        var widget = Widget<UiCarGasWidget>("Gas");
        widget.GasAmountLabel = Label(widget);
        widget.FilledSprite = widget.SceneObject.AddComponent<UiSprite>();
        widget.ShowGasTank(new Tank { Cells = cells, Ratio = ratio });
        // A negative count is shown as 0, and a count of 0 or less empties the bar even at a ratio
        // of 0.4. A NaN ratio empties the bar too but leaves the count of 3 standing.
        Assert.Equal(shown, widget.GasAmountLabel.Text);
        Assert.Equal(fill, widget.FilledSprite.FillAmount);
    }

    [Fact]
    public void The_boat_widget_follows_its_tank_every_frame()
    {
        var widget = Widget<UiBoatHudInfoWidget>("Boat");
        widget.GasTankFuelAmountLabel = Label(widget);
        widget.FuelAmountFilledSprite = widget.SceneObject.AddComponent<UiSprite>();
        widget.Init(null);
        var tank = new Tank { Cells = 5, Ratio = 0.5f };
        widget.SetGasTank(tank);
        widget.ManualUpdate(Dt);
        Assert.Equal("5", widget.GasTankFuelAmountLabel.Text);
        Assert.Equal(0.5f, widget.FuelAmountFilledSprite.FillAmount);
        // The same tank object is changed without a second SetGasTank, so the widget must read it
        // anew on each update. An infinite ratio counts as broken and gives an empty bar, where a
        // plain upper limit would give a full one.
        tank.Cells = 4;
        tank.Ratio = float.PositiveInfinity;
        widget.ManualUpdate(Dt);
        Assert.Equal("4", widget.GasTankFuelAmountLabel.Text);
        Assert.Equal(0f, widget.FuelAmountFilledSprite.FillAmount);
    }

    private sealed class Tank : IGasTank
    {
        public int Cells { get; set; }

        public float Ratio { get; set; }

        public int GetFuelCellCount() => Cells;

        public float GetFillRatio() => Ratio;
    }
}
