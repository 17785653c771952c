using System.Globalization;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The HUD of a new game started through the real start-up on the stand-in base island.</summary>
[Collection(EngineCollection.Name)]
public sealed class HudScenarioTests : IDisposable
{
    private const float Dt = 0.02f;

    private readonly GameBoot _boot = new();

    public HudScenarioTests() => GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static PlayerViewController Player => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    private InputState Input => _boot.Host.Engine.Input;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _boot.Host.Step(1, Dt);
            Input.BeginFrame();
        }
    }

    private void Press(Key key)
    {
        Input.SetKey(key, true);
        Frames(1);
        Input.SetKey(key, false);
        Frames(1);
    }

    private bool Warned(string text) => _boot.Logged.Contains((LogType.Warning, text));

    [Fact]
    public void A_new_game_shows_both_huds_with_the_players_stats_level_clock_and_income()
    {
        _boot.Start();
        GameBoot.Game.MainMenuController!.StartNewGame();
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && !GlobalWorldController.Instance!.IsInTransition(), 1200),
            "the base island did not load: " + string.Join(" | ", _boot.Errors));
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        Frames(5);

        var ui = Player.Ui!;
        var hud = ui.PlayerHudPanel!;
        var common = ui.CommonHudPanel!;
        Assert.True(hud.IsShown && common.IsShown);
        var stats = GlobalWorldController.Instance!.PlayerEntity!.Stats.MainStats;
        var life = common.StatsView!.LifeStatsView!;
        Assert.Equal(Shown(stats.Health.Value), life.HealthView!.CurrentLevelLabel!.Text);
        Assert.Equal(Shown(stats.Hunger.Value), life.HungerView!.CurrentLevelLabel!.Text);
        Assert.Equal(Shown(stats.Thirst.Value), life.ThirstView!.CurrentLevelLabel!.Text);
        Assert.Equal(Shown(stats.Energy.Value), life.SleepView!.CurrentLevelLabel!.Text);
        Assert.Equal("Lvl. 1", common.StatsView.PlayerLevelView!.CurrentLevelLabel!.Text);
        Assert.Matches(@"^\d{1,2} : \d\d$", common.GameTimeWidget!.TimeLabel!.Text);
        Assert.Matches(@"^-?\d+ °C$", common.GameTemperatureWidget!.TemperatureLabel!.Text);
        Assert.True(hud.CrosshairView!.CircleCrosshairView!.IsShown);
        Assert.True(hud.EmptyHandsViewHud!.IsShown);

        // What mining publishes: the wood's icon and "+3" for two seconds.
        var wood = ItemBaseManager.ItemsByName["wood"];
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.ItemHolder,
            ResourceIncomeNotification.CreateItemIncome(wood, 3, true)));
        var income = hud.ResourceIncomeWidget!;
        Assert.Equal("+3", income.ResChangedAmount!.Text);
        Assert.True(income.ResourceIcon!.SceneObject.ActiveSelf);
        Frames(95);
        Assert.True(income.IsShown);
        Frames(10);
        Assert.False(income.IsShown);

        // The panel keys reach the player's UI; the panels themselves come with their own features.
        Press(Key.I);
        Press(Key.C);
        Press(Key.Escape);
        Assert.True(Warned(ShippedLayouts.NotShippedMessage + PlayerViewUiComponent.InventoryPanelName));
        Assert.True(Warned(ShippedLayouts.NotShippedMessage + PlayerViewUiComponent.CraftPanelName));
        Assert.True(Warned(ShippedLayouts.NotShippedMessage + Tidefall.Game.PlayerUi.Hud.UiCommonHudPanel.IngameOptionsPanelName));

        Player.ShowDamageFlash();
        Frames(8);
        Assert.True(ui.UiScreenEffectsController!.WidgetToFade!.Alpha > 0.2f);
        Assert.Empty(_boot.Errors);
    }

    private static string Shown(float value) => ((int)MathF.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
}
