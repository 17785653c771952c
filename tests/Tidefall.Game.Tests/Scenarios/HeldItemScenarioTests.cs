/*
 * Checks that the player's hands hold the very item holder of the selected quick slot, through a
 * new game, a key press, a save with Continue, and a selection made in the inventory screen. Each
 * test starts a game through its own GameBoot, changes the selection, and lets
 * AssertHandsHoldTheSelectedSlot wait for the hands and compare.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.World;
using Tidefall.Host.Input;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The selected quick slot and the hands agree from a new game's first frame and after a Continue.</summary>
public sealed class HeldItemScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public void Dispose() => _boot.Dispose();

    private static PlayerViewController Player => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    /// <summary>
    /// Waits up to 300 frames for ready equipment, then five more, and compares by reference:
    /// another holder with the same item would fail. With no slot selected, the hands must hold the
    /// null holder.
    /// </summary>
    private void AssertHandsHoldTheSelectedSlot(string when)
    {
        Assert.True(_boot.Host.StepUntil(() => Player.Equipment is { IsReady: true }, 300), when + ": the hands never got ready");
        _boot.Host.Step(5);
        var quickSlots = GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory.QuickSlots;
        var selected = quickSlots.GetSelectedSlot();
        var held = Player.Equipment!.EquippedItemHolder;
        Assert.True(selected == null ? held.IsNull : ReferenceEquals(selected.GetItemHolder(), held),
            $"{when}: slot {(selected == null ? "none" : selected.GetItemHolder().ToString())} is selected, the hands hold {held}");
    }

    [Fact]
    public void The_hands_hold_what_the_selected_quick_slot_holds_at_a_new_game_and_after_a_continue()
    {
        _boot.StartNewGame();
        AssertHandsHoldTheSelectedSlot("new game");
        _boot.CloseHelp();
        _boot.Host.Step(5);
        _boot.Host.Step(input => input.SetKey(Key.Alpha1, true));
        _boot.Host.Step(input => input.SetKey(Key.Alpha1, false));
        // Makes sure that a slot is selected; otherwise empty hands would satisfy the next check.
        Assert.NotNull(GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory.QuickSlots.GetSelectedSlot());
        AssertHandsHoldTheSelectedSlot("knife taken");

        // The save has to be written before the exit, as ContinueGame brings the game back from
        // it.
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        GlobalWorldController.Instance.ExitToMainMenu();
        Assert.True(GlobalWorldController.Instance.ContinueGame());
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.PlayerView != null && !GlobalWorldController.Instance.IsInTransition(), 1200));
        AssertHandsHoldTheSelectedSlot("continue");
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void A_selection_made_in_the_inventory_screen_gives_the_quick_slot_and_its_item_back_when_the_screen_closes()
    {
        _boot.StartNewGame();
        _boot.CloseHelp();
        _boot.Host.Step(5);
        Press(Key.Alpha1);
        var quickSlots = GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory.QuickSlots;
        var knife = quickSlots.GetSelectedSlot()!;

        Press(Key.I);
        var pocket = GlobalWorldController.Instance.PlayerEntity.Inventory.PlayerInventory.Pockets.Inventory.GetSlots().First(s => !s.IsEmpty);
        // Selecting a pocket slot takes the selection away from the quick slots, which is what
        // closing the screen must undo.
        pocket.SetSelected(true);
        Assert.Null(quickSlots.GetSelectedSlot());
        Press(Key.I);

        // The same slot object must be selected again, not merely one with an equal item.
        Assert.Same(knife, quickSlots.GetSelectedSlot());
        AssertHandsHoldTheSelectedSlot("the screen closed");
    }

    private void Press(Key key)
    {
        _boot.Host.Step(input => input.SetKey(key, true));
        _boot.Host.Step(input => input.SetKey(key, false));
    }
}
