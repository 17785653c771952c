/*
 * Plays a new game frame by frame with one test item placed straight into a quick slot, and checks
 * what firing or fishing with it does to the player and the pockets. EnterWith starts the game,
 * closes the help panel, fills the slot and returns the player's view controller, through which
 * the tests send keys and action presses. Nothing moves between calls unless the host is stepped,
 * so presses are followed by waits bounded in frames. The game clock is static: it is frozen for
 * each test and reset afterwards.
 */
using System.Numerics;
using Tidefall.Game.Creatures.Projectiles;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.Player.View;
using Tidefall.Game.Player.Input;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.World;
using Tidefall.Host.Input;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>A new game through the real start-up, with the rocket launcher or the fishing rod put into a quick slot.</summary>
public sealed class CombatStartupScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public CombatStartupScenarioTests() => GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose()
    {
        // The boot goes down while the clock is still frozen; the reset then keeps the fixed
        // instant from leaking into later tests.
        _boot.Dispose();
        GameClock.Reset();
    }

    private static PlayerInventory Pockets => GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory;

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>
    /// Slots count from zero while the number keys count from one, so slot 4 is drawn with Alpha5
    /// and slot 2 with Alpha3.
    /// </summary>
    private PlayerViewController EnterWith(int slot, string item)
    {
        _boot.StartNewGame();
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        _boot.Host.Step(2);
        Pockets.QuickSlots.Inventory.GetSlots()[slot].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName(item, 1));
        return Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);
    }

    [Theory]
    [InlineData(8f, false)]
    [InlineData(15f, true)]
    public void A_rocket_explodes_once_ahead_and_its_blast_hurts_the_player_only_when_he_stands_in_it(float pitch, bool inBlast)
    {
        var player = EnterWith(4, "rocket_launcher");
        // Two rockets, so that the reload can be told apart from a refill: one goes into the
        // launcher and one must stay in the pockets.
        Pockets.AddItemOrDrop(Item("rocket"), 2);
        var weapon = player.Equipment!.FireWeaponManager!.Adapter!.Controller;
        player.InputHandler!.OnKeyDown(Key.Alpha5);
        _boot.Host.Step(20);
        ItemButtonCommands.Raise<ReloadCommand>();
        Assert.True(_boot.Host.StepUntil(() => weapon.CurrentViewState == weapon.IdleState, 400));
        Assert.Equal((1, 1), (player.Equipment.EquippedItemHolder.FireWeaponProperty.Ammo, Pockets.CountItem(Item("rocket"))));

        player.Cameras!.AddPitch(pitch);
        _boot.Host.Step(30);
        // Read after the settling frames and just before the shot, so a later drop can be put down
        // to the blast.
        var health = player.GetHealth();
        player.InputHandler.OnControlButton(ControlButtonType.Action, true);
        player.InputHandler.OnControlButton(ControlButtonType.Action, false);
        // Holds the search itself, not its result, so each call looks through the engine's objects
        // as they are at that moment.
        var rockets = _boot.Host.Engine.Objects.FindAll<RocketController>;
        Assert.True(_boot.Host.StepUntil(() => rockets().Any(r => r.IsExploded), 120), "the rocket never exploded");
        var rocket = rockets().Single();
        // The row's flag is checked twice: here against the distance to the explosion, then
        // against the health lost. At pitch 8 the rocket must burst beyond MaxRadius and cost
        // nothing; at 15 within it and hurt, but not kill.
        Assert.Equal(inBlast, Vector3.Distance(rocket.Transform.Position, player.Transform.Position) < rocket.ExplosiveProperties.MaxRadius);
        _boot.Host.Step(5);
        Assert.Equal(inBlast, player.GetHealth() < health);
        Assert.True(player.GetHealth() > 0);
        Assert.Equal("rocket_launcher", player.Equipment.EquippedItemHolder.GetItem().GetName());
        Assert.True(!_boot.Errors.Any(), string.Join(" | ", _boot.Errors));
    }

    [Fact]
    public void At_the_shore_the_rod_line_reaches_the_water_and_a_press_at_a_bite_catches_a_sea_bream()
    {
        GameRandom.Seed(7);
        var player = EnterWith(2, "fishing_rod");
        var rod = player.Equipment!.SpecialToolsManager!.FishingRodAdapter!.Controller;
        player.Transform.Position = new Vector3(-17, 5.5f, -80);
        _boot.Host.Step(30);
        player.InputHandler!.OnKeyDown(Key.Alpha3);
        Assert.True(rod.HandsView!.SceneObject.ActiveInHierarchy);
        var line = rod.LineView!;
        Assert.True(_boot.Host.StepUntil(() => line.IsOnWater, 120), $"the line never reached the water from {line.FishingRodEnd!.Position}");
        Assert.True(line.Line!.Enabled);

        var bream = Item("raw_sea_bream");
        // A bite need not yield a bream, so up to ten are tried; stopping at the first one is what
        // makes the final count exactly 1.
        for (var attempt = 0; attempt < 10 && Pockets.CountItem(bream) == 0; attempt++)
        {
            Assert.True(_boot.Host.StepUntil(() => line.BitingFish != null, 1500), "no fish bit");
            player.InputHandler.OnControlButton(ControlButtonType.Action, true);
            player.InputHandler.OnControlButton(ControlButtonType.Action, false);
            // The press must clear the bite at once, with no frame stepped; otherwise the next
            // round's wait would end on the old fish.
            Assert.Null(line.BitingFish);
        }
        Assert.Equal(1, Pockets.CountItem(bream));
        Assert.Empty(_boot.Errors);
    }
}
