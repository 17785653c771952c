using System.Numerics;
using Tidefall.Game.Creatures.Turrets;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Host.Input;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The turret's panel through the real start-up: E on a turret set down on the home island opens it; a kind toggled
/// twice is back to its first colour, and the upgrade button shows only while the next grade's item lies in slot 0.
/// </summary>
public sealed class TurretPanelScenarioTests : ShelterStageScenario
{
    [Fact]
    public void E_opens_the_turret_panel_whose_toggles_paint_their_kind_and_whose_upgrade_button_follows_the_first_slot()
    {
        Boot.StartNewGame();
        Boot.CloseHelp();
        // Set down from the hands as any ground-placed object is.
        var ground = PlayerAim.FreeGround(Player, new Vector3(0.6f, 0.7f, 0.6f), 2.5f);
        Player.Equipment!.Equip(ItemHolderFactory.GetInstance().CreateByName("player_turret", 1));
        Input.Run(0.2f);
        PlayerAim.HomeIn(Input, Player, ground);
        Input.Run(0.6f);
        Input.Tap(Key.Enter);
        Input.Run(0.3f);
        var entity = Assert.Single(LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.TemplateName == "player_turret" && !e.Destroyed));
        var turret = entity.GetLogicComponent<TurretLogicComponent>()!;
        Assert.Equal(TurretState.NoAmmo, turret.State);
        PlayerAim.HomeIn(Input, Player, entity.Transform.Position + new Vector3(0, 0.7f, 0));
        Input.Tap(Key.E);
        Input.Run(0.5f);

        var panel = Assert.Single(Boot.Host.Engine.Objects.FindAll<TurretPanel>(), p => p.IsShown);
        Assert.Same(turret, panel.Turret);
        Assert.Equal(2, panel.AmmoInventoryPanel!.Views.Count);
        Assert.False(panel.UpgradeButton!.ActiveSelf);
        var first = panel.HumanoidButtonBackground!.Color;
        panel.ToggleKind(2);
        Assert.True(turret.GetTargetFinder()!.FindHumanoids);
        Assert.NotEqual(first, panel.HumanoidButtonBackground.Color);
        panel.ToggleKind(2);
        Assert.Equal((false, first), (turret.GetTargetFinder()!.FindHumanoids, panel.HumanoidButtonBackground.Color));

        var upgrade = ItemBaseManager.GetInstance().GetItem("turret_upgrade_1");
        turret.AmmoInventory!.SetItemHolderAt(ItemHolderFactory.GetInstance().Create(upgrade), 0);
        Assert.True(panel.UpgradeButton.ActiveSelf);
        Input.Click("TurretPanel/Upgrade");
        Assert.Equal(1, turret.CurrentGradeLevel);
        Assert.False(panel.UpgradeButton.ActiveSelf);

        Input.Tap(Key.Escape);
        Input.Run(0.5f);
        Assert.DoesNotContain(Boot.Host.Engine.Objects.FindAll<TurretPanel>(), p => p.IsShown);
        Assert.Empty(Boot.Errors);
    }
}
