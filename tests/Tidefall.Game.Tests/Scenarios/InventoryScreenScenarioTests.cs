using System.Numerics;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Entities;
using Tidefall.Game.Items;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.World;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Input;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The inventory screen through the real start-up: opened with I, items dragged, used and dropped, a crate emptied.</summary>
[Collection(EngineCollection.Name)]
public sealed class InventoryScreenScenarioTests : IDisposable
{
    private static readonly Vector2 Sideways = new(12, 0);

    private readonly GameBoot _boot = new();

    public void Dispose() => _boot.Dispose();

    private static ItemHolderSlotInteractionController Controller => ItemHolderSlotViewController.InteractionController;

    // As the window does, each frame's input starts afresh: a key is pressed in one frame only.
    private void Press(Key key)
    {
        _boot.Host.Step(input => input.SetKey(key, true));
        _boot.Host.Step(input => input.SetKey(key, false));
    }

    private static void Drag(IItemHolderSlotView from, IItemHolderSlotView to)
    {
        Controller.OnPress(from, true);
        Controller.OnDragStart(from);
        Controller.OnDrag(from, Sideways);
        Controller.OnDragEnd(from, to);
        Controller.OnPress(from, false);
    }

    private static ItemHolderSlotViewController ViewOf(InventorySlotsPanel panel, string item) =>
        panel.Views.Single(v => v.GetSlot()!.GetItemHolder().GetItem().GetName() == item);

    private void StartNewGame()
    {
        _boot.Start();
        GameBoot.Game.MainMenuController!.StartNewGame();
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.Player != null && !GlobalWorldController.Instance!.IsInTransition(), 1200));
        foreach (var help in _boot.Host.Engine.Objects.FindAll<UiHelpPanel>()) help.Close();
    }

    private UiPlayerInventoryPanel? Shown() =>
        _boot.Host.Engine.Objects.FindAll<UiPlayerInventoryPanel>().SingleOrDefault(p => p.IsShownFlag);

    [Fact]
    public void A_new_game_opens_the_screen_with_I_drags_uses_and_drops_items_and_empties_a_crate()
    {
        StartNewGame();
        _boot.Host.Step();
        var inventory = GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory;

        Press(Key.I);
        var screen = Shown();
        Assert.NotNull(screen);
        Assert.Equal(PlayerInventoryPanelMode.Inbox, screen.Mode);
        Assert.Equal(10, screen.PocketsInventoryPanel!.Views.Count);
        Assert.True(screen.InboxPanel!.IsShownFlag);

        Drag(ViewOf(screen.PocketsInventoryPanel, "water_bottle"), screen.QuickSlotsInventoryPanel!.Views[1]);
        Assert.Equal(("water_bottle", 2), (inventory.QuickSlots.Inventory.GetSlots()[1].GetItemHolder().GetItem().GetName(),
            inventory.QuickSlots.Inventory.GetSlots()[1].GetItemHolder().GetAmount()));

        var fish = ViewOf(screen.PocketsInventoryPanel, "canned_food_fish");
        ((IUiPointerHandler)fish).OnPress(UiSystem.Get(_boot.Host.Engine).GetMouse(MouseButton.Right), true);
        Assert.Equal(2, fish.GetSlot()!.GetItemHolder().GetAmount());

        Drag(ViewOf(screen.PocketsInventoryPanel, "bandage"), screen.DropItemView!);
        _boot.Host.Step();
        Assert.Contains(_boot.Host.Engine.Objects.FindAll<WorldItem>(), w => w.ItemName == "bandage");
        Assert.DoesNotContain(inventory.Pockets.Inventory.GetSlots(), s => s.GetItemHolder().GetItem().GetName() == "bandage");

        // Inbox slots have rules of their own: a selected inbox item offers neither drop nor use.
        var inbox = GlobalWorldController.Instance!.PlayerEntity!.Inbox;
        inbox.AddItem(ItemBaseManager.GetInstance().GetItem("canned_food_fish"), 1, notify: false);
        inbox.Inventory.GetSlots().First(s => !s.IsEmpty).SetSelected(true);
        Assert.True(screen.SelectedItemHolderWidget!.Root.ActiveSelf);
        Assert.False(screen.SelectedItemHolderWidget.DeleteItemButton!.ActiveSelf);
        Assert.False(screen.SelectedItemHolderWidget.IsUseShown);

        var split = GameSettingsManager.Settings.SplitSlotsOnDrag;
        screen.OnSplitToggleClicked();
        Assert.Equal(!split, GameSettingsManager.Settings.SplitSlotsOnDrag);
        Assert.Equal(split ? new Color(0.61f, 0.61f, 0.61f) : new Color(0.4f, 0.83f, 1f), screen.SplitSlotToggleIcon!.Color);

        Press(Key.Escape);
        Assert.Null(Shown());

        var crate = LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.GetLogicComponent<LootboxLogicComponent>() != null).First();
        var box = crate.GetLogicComponent<LootboxLogicComponent>()!;
        box.RollLoot();
        var loot = box.Inventory!.GetSlots().Sum(s => s.GetItemHolder().GetAmount());
        box.OpenPanel();
        screen = Shown();
        Assert.NotNull(screen);
        Assert.Equal(PlayerInventoryPanelMode.CustomPanel, screen.Mode);
        var boxPanel = Assert.IsType<UiInventoryBoxPanel>(screen.CustomPanel);
        Assert.Same(box.Inventory, boxPanel.Inventory);
        var carried = inventory.GetSlots().Sum(s => s.GetItemHolder().GetAmount());
        boxPanel.OnTakeAllClicked();
        Assert.Equal(carried + loot, inventory.GetSlots().Sum(s => s.GetItemHolder().GetAmount()) + box.Inventory.GetSlots().Sum(s => s.GetItemHolder().GetAmount()));
        Assert.True(loot == 0 || box.Inventory.GetSlots().Sum(s => s.GetItemHolder().GetAmount()) < loot);

        screen.Hide();
        Press(Key.I);
        Assert.Equal(PlayerInventoryPanelMode.Inbox, Shown()!.Mode);
        Assert.Null(Shown()!.CustomPanel);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_mouse_drags_a_pocket_item_and_a_release_over_nothing_puts_it_back()
    {
        StartNewGame();
        // The loading screen fades out over the first seconds and takes the pointer until then.
        _boot.Host.Step(240);
        Press(Key.I);
        var input = _boot.Host.Engine.Input;
        var screen = Shown()!;
        var water = ViewOf(screen.PocketsInventoryPanel!, "water_bottle");
        var ui = UiSystem.Get(_boot.Host.Engine);
        var start = Enumerable.Range(0, 64 * 36).Select(i => new Vector2(i % 64 * 20, i / 64 * 20))
            .First(p => ui.Raycast(p)?.SceneObject == water.SceneObject);
        void Frame(Action act) => _boot.Host.Step(_ => act());
        Frame(() => input.SetMousePosition(start));
        Frame(() => input.SetMouseButton(MouseButton.Left, true));
        for (var i = 1; i <= 10; i++) Frame(() => input.SetMousePosition(start + new Vector2(12 * i, -6 * i)));
        Assert.True(water.GetSlot()!.IsEmpty);
        Assert.Equal(SlotDragKind.OnDrag, Controller.DragKind);

        Frame(() => input.SetMousePosition(new Vector2(4, 4)));
        Frame(() => input.SetMouseButton(MouseButton.Left, false));
        Assert.Equal(2, water.GetSlot()!.GetItemHolder().GetAmount());
        Assert.Equal(ItemHolderSlotViewStateName.Idle, Controller.StateName);
    }
}
