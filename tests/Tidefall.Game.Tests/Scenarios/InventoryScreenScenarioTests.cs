/*
 * Takes the inventory screen through a player's work: dragging, eating, dropping, picking up,
 * looting a crate, dressing the figure, typing a name and using the HUD's quick slots. Most tests
 * hand gestures straight to the static slot controller through Drag or OnPress, which needs no
 * screen positions; the last test moves the real mouse instead. StartNewGame comes first in each
 * test, since the world, the player and the screen are reached through static instances that exist
 * only in a loaded game. Results are read both from the inventory model and from the views, so a
 * change that reaches only one of them is caught.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Teleports;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Input;
using Tidefall.Host.Localization;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The inventory screen through the real start-up: opened with I, items dragged, used and dropped, a crate emptied.</summary>
public sealed class InventoryScreenScenarioTests : IDisposable
{
    /// <summary>
    /// The movement handed to OnDrag: 12 to the right and nothing up or down. It drags an item
    /// inside the screen, yet leaves the controller idle for a HUD quick slot.
    /// </summary>
    private static readonly Vector2 Sideways = new(12, 0);

    private readonly GameBoot _boot = new();

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// One controller serves the slot views on the screen and on the HUD, so its state can be read
    /// here whichever view was touched.
    /// </summary>
    private static ItemHolderSlotInteractionController Controller => ItemHolderSlotViewController.InteractionController;

    // As the window does, each frame's input starts afresh: a key is pressed in one frame only.
    private void Press(Key key)
    {
        _boot.Host.Step(input => input.SetKey(key, true));
        _boot.Host.Step(input => input.SetKey(key, false));
    }

    /// <summary>
    /// Replays the calls of one mouse drag in their order, without a pointer. The target goes to
    /// OnDragEnd, and the button's release comes last, when the drag is already over.
    /// </summary>
    private static void Drag(IItemHolderSlotView from, IItemHolderSlotView to)
    {
        Controller.OnPress(from, true);
        Controller.OnDragStart(from);
        Controller.OnDrag(from, Sideways);
        Controller.OnDragEnd(from, to);
        Controller.OnPress(from, false);
    }

    /// <summary>
    /// Single throws unless exactly one slot holds the item, so a stack split over two slots fails
    /// here. Empty slots are asked for their item's name as well, which relies on an empty holder
    /// still giving an item.
    /// </summary>
    private static ItemHolderSlotViewController ViewOf(InventorySlotsPanel panel, string item) =>
        panel.Views.Single(v => v.GetSlot()!.GetItemHolder().GetItem().GetName() == item);

    /// <summary>
    /// Waits for the player and the end of the transition, up to 1200 frames, and then closes the
    /// help so that it does not stand in front of the screen.
    /// </summary>
    private void StartNewGame()
    {
        _boot.Start();
        GameBoot.Game.MainMenuController!.StartNewGame();
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.Player != null && !GlobalWorldController.Instance!.IsInTransition(), 1200));
        foreach (var help in _boot.Host.Engine.Objects.FindAll<UiHelpPanel>()) help.Close();
    }

    /// <summary>
    /// A hidden screen stays alive and is still found, so the shown flag decides. Null means that
    /// no screen is shown; two shown ones would throw.
    /// </summary>
    private UiPlayerInventoryPanel? Shown() =>
        _boot.Host.Engine.Objects.FindAll<UiPlayerInventoryPanel>().SingleOrDefault(p => p.IsShownFlag);

    /// <summary>
    /// One long session whose steps build on each other: the bandage dropped early is picked up
    /// later, and the items gathered so far count in the crate's sums. Moving a step can break
    /// those after it.
    /// </summary>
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

        // Without splitting, the drag takes the whole stack: both bottles must arrive in the
        // second quick slot.
        Drag(ViewOf(screen.PocketsInventoryPanel, "water_bottle"), screen.QuickSlotsInventoryPanel!.Views[1]);
        Assert.Equal(("water_bottle", 2), (inventory.QuickSlots.Inventory.GetSlots()[1].GetItemHolder().GetItem().GetName(),
            inventory.QuickSlots.Inventory.GetSlots()[1].GetItemHolder().GetAmount()));

        var hunger = GlobalWorldController.Instance.PlayerEntity.Stats.MainStats.Hunger;
        // Lowered first, so that the meal has room to raise it.
        hunger.Value = 40;
        var fish = ViewOf(screen.PocketsInventoryPanel, "canned_food_fish");
        ((IUiPointerHandler)fish).OnPress(UiSystem.Get(_boot.Host.Engine).GetMouse(MouseButton.Right), true);
        // The right button's press alone uses one piece, with no release needed.
        Assert.Equal(2, fish.GetSlot()!.GetItemHolder().GetAmount());
        Assert.True(hunger.Value > 40, $"hunger {hunger.Value}");

        Drag(ViewOf(screen.PocketsInventoryPanel, "bandage"), screen.EquipmentWidget!.DropToTheGroundArea!);
        // The dropped bandage is looked for in the world after a frame, and then must be gone from
        // the pockets too.
        _boot.Host.Step();
        Assert.Contains(_boot.Host.Engine.Objects.FindAll<WorldItem>(), w => w.ItemName == "bandage");
        Assert.DoesNotContain(inventory.Pockets.Inventory.GetSlots(), s => s.GetItemHolder().GetItem().GetName() == "bandage");

        // Inbox slots have rules of their own: a selected inbox item offers neither drop nor use.
        var inbox = GlobalWorldController.Instance!.PlayerEntity!.Inbox;
        // The item is put straight into the inbox, without a notice, so that there is something to
        // select.
        inbox.AddItem(ItemBaseManager.GetInstance().GetItem("canned_food_fish"), 1, notify: false);
        inbox.Inventory.GetSlots().First(s => !s.IsEmpty).SetSelected(true);
        Assert.True(screen.SelectedItemHolderWidget!.Root.ActiveSelf);
        Assert.False(screen.SelectedItemHolderWidget.DeleteItemButton!.ActiveSelf);
        Assert.False(screen.SelectedItemHolderWidget.IsUseShown);

        // The expected values follow from the setting as found, since it may start either way. If
        // it was on, the click turns it off and the icon goes grey (0.61); if it was off, the icon
        // turns blue.
        var split = GameSettingsManager.Settings.SplitSlotsOnDrag;
        screen.OnSplitToggleClicked();
        Assert.Equal(!split, GameSettingsManager.Settings.SplitSlotsOnDrag);
        Assert.Equal(split ? new Color(0.61f, 0.61f, 0.61f) : new Color(0.4f, 0.83f, 1f), screen.SplitSlotToggleIcon!.Color);

        Press(Key.Escape);
        Assert.Null(Shown());
        // Esc hides the screen as its close button does: the HUD comes back and the screen is kept for the next I.
        Assert.True(((PlayerViewController)LevelManager.Instance!.PlayerView!).Ui!.PlayerHudPanel!.IsShown);
        Assert.True(screen.IsAlive);
        Assert.False(UiPlayerInventoryPanel.CharacterVisuals!.SceneObject.ActiveSelf);
        // The bandage ahead comes within reach: the HUD's pick-up button shows with its icon, and goes when it is taken.
        var tracker = ((PlayerViewController)LevelManager.Instance!.PlayerView!).WorldInteraction!.NearItemTracker;
        // Reports the item as near directly, so the player need not walk to it.
        tracker.OnItemNear(_boot.Host.Engine.Objects.FindAll<WorldItem>().First(w => w.ItemName == "bandage"));
        var pickUp = Assert.Single(_boot.Host.Engine.Objects.FindAll<UiPickUpItemFromTheGroundView>(), v => v.Root.ActiveInHierarchy);
        Assert.NotEmpty(pickUp.IconSprite!.SpriteName);
        UiPickUpItemFromTheGroundView.OnClicked();
        Assert.False(pickUp.Root.ActiveSelf);
        // Searches the whole inventory, because the item may land in any free slot.
        Assert.Contains(inventory.GetSlots(), s => s.GetItemHolder().GetItem().GetName() == "bandage");
        Press(Key.Alpha1);
        Assert.Equal("knife", ((PlayerViewController)LevelManager.Instance!.PlayerView!).Equipment!.EquippedItemHolder.GetItem().GetName());

        var crate = LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.GetLogicComponent<LootboxLogicComponent>() != null).First();
        var box = crate.GetLogicComponent<LootboxLogicComponent>()!;
        // Rolls the contents now, so that they can be counted before the panel opens.
        box.RollLoot();
        var loot = box.Inventory!.GetSlots().Sum(s => s.GetItemHolder().GetAmount());
        box.OpenPanel();
        // Looked up again because the crate opens the screen in its own mode, with the crate's
        // panel in it.
        screen = Shown();
        Assert.NotNull(screen);
        Assert.Equal(PlayerInventoryPanelMode.CustomPanel, screen.Mode);
        var boxPanel = Assert.IsType<UiInventoryBoxPanel>(screen.CustomPanel);
        Assert.Same(box.Inventory, boxPanel.Inventory);
        // The header names what shows; its button switches to the inbox and back.
        var header = screen.ModeSelectorView!;
        var boxTitle = header.TitleLabel!.Text;
        // The two titles must differ, or the header checks below could not tell one panel from the
        // other.
        Assert.NotEqual(boxTitle, Localization.Get(GameContext.Current.Catalogue.CustomPanelViews["inbox_panel"].LocalizedTitle ?? ""));
        // Shows the inbox and only hides the crate's panel; the second click can therefore bring
        // the same panel back.
        header.OnClicked();
        Assert.Equal((PlayerInventoryPanelMode.Inbox, true, false), (screen.Mode, screen.InboxPanel!.IsShownFlag, boxPanel.SceneObject.ActiveSelf));
        Assert.Equal(Localization.Get(GameContext.Current.Catalogue.CustomPanelViews["inbox_panel"].LocalizedTitle ?? ""), header.TitleLabel.Text);
        header.OnClicked();
        Assert.Equal((PlayerInventoryPanelMode.CustomPanel, boxTitle), (screen.Mode, header.TitleLabel.Text));
        var carried = inventory.GetSlots().Sum(s => s.GetItemHolder().GetAmount());
        boxPanel.OnTakeAllClicked();
        // Nothing may be lost or doubled, even if the pockets fill up. With 10 carried and 4 in
        // the crate, taking 3 leaves 13 + 1, still 14.
        Assert.Equal(carried + loot, inventory.GetSlots().Sum(s => s.GetItemHolder().GetAmount()) + box.Inventory.GetSlots().Sum(s => s.GetItemHolder().GetAmount()));
        // The sum alone would also hold if nothing moved, so at least one piece must have left a
        // crate that was not empty.
        Assert.True(loot == 0 || box.Inventory.GetSlots().Sum(s => s.GetItemHolder().GetAmount()) < loot);

        screen.Hide();
        Press(Key.I);
        Assert.Equal(PlayerInventoryPanelMode.Inbox, Shown()!.Mode);
        Assert.Null(Shown()!.CustomPanel);

        // The island's teleport terminal opens its panel inside the screen, bound to its own fuel slot.
        Shown()!.Hide();
        var terminal = LevelManager.Instance.LevelEntityRegistry.FindAll(e => e.GetLogicComponent<TeleportTerminalLogicComponent>() != null).First();
        terminal.GetComponentInChildren<TeleportTerminalViewComponent>()!.ShowPanel();
        var terminalPanel = Assert.IsType<SafehouseTeleportTerminalPanel>(Shown()!.CustomPanel);
        // Compared by reference, so the panel must work on this terminal's slot and not on a copy
        // of it.
        Assert.Same(terminal.GetLogicComponent<TeleportTerminalLogicComponent>()!.FuelSlot, terminalPanel.SlotView!.GetSlot());
        Assert.Empty(_boot.Errors);
    }

    /// <summary>
    /// Follows each change on three sides: the slot in the model, the slot's view, and the clothes
    /// on the figure. The second half covers the name field, which has to keep keys from the screen
    /// while it is being edited.
    /// </summary>
    [Fact]
    public void Clothes_and_a_backpack_dragged_onto_the_figure_dress_it_and_the_name_is_typed_above_it()
    {
        StartNewGame();
        _boot.Host.Step();
        var inventory = GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory;
        inventory.AddItem(ItemBaseManager.GetInstance().GetItem("tshirt"), 1);
        inventory.AddItem(ItemBaseManager.GetInstance().GetItem("small_backpack"), 1);
        Press(Key.I);
        var screen = Shown()!;
        var equipment = screen.EquipmentWidget!;
        var figure = UiPlayerInventoryPanel.CharacterVisuals!;
        // The figure carries the shirt's object from the start; wearing it only switches the
        // object on.
        var tshirt = figure.ClothingView!.Items.Single(i => i.ItemType == "tshirt").SceneObject;
        Assert.False(tshirt.ActiveSelf);

        Drag(ViewOf(screen.PocketsInventoryPanel!, "tshirt"), equipment.VestSlotView!);
        Assert.Equal("tshirt", inventory.Clothing.BodySlot.GetItemHolder().GetItem().GetName());
        Assert.True(tshirt.ActiveSelf);
        // Looked up after the shirt has left its pocket, so that the slot is empty at the moment
        // of the drop.
        var emptyPocket = screen.PocketsInventoryPanel!.Views.First(v => v.GetSlot()!.IsEmpty);
        Drag(equipment.VestSlotView!, emptyPocket);
        Assert.True(inventory.Clothing.BodySlot.IsEmpty);
        Assert.False(tshirt.ActiveSelf);

        var backpack = equipment.BackpackSlotViewView!;
        // The background icon marks an empty backpack slot and goes once a backpack lies in it.
        Assert.True(backpack.BackgroundIcon!.ActiveSelf);
        Drag(ViewOf(screen.PocketsInventoryPanel, "small_backpack"), backpack.ItemHolderSlotView!);
        Assert.False(backpack.BackgroundIcon.ActiveSelf);
        // An entry without a renderer of its own is switched through its scene object, so
        // whichever of the two applies is checked.
        Assert.Contains(figure.BackpackView!.Backpacks, b => b.ItemViewType == "small_backpack" && (b.BackpackRenderer ?? b.SceneObject).ActiveSelf);

        // While the name is typed, its letters are the text's: I does not close the screen.
        var name = screen.PlayerNameView!;
        // Typing adds to the name already there. The colour code in brackets is part of the typed
        // text and must come through unchanged.
        var typed = GlobalWorldController.Instance.PlayerEntity.Appearance.PlayerName + "[ff0000]Ada";
        name.OnClicked();
        var input = _boot.Host.Engine.Input;
        input.BeginFrame();
        input.AddText("[ff0000]Ada");
        input.SetKey(Key.I, true);
        _boot.Host.Step();
        Assert.Same(screen, Shown());
        Press(Key.Enter);
        Assert.Equal(typed, GlobalWorldController.Instance.PlayerEntity.Appearance.PlayerName);
        // With encoding off, the label shows "[ff0000]" as letters instead of colouring what
        // follows.
        Assert.False(name.PlayerNameLabel!.SupportEncoding);
        Assert.Equal(typed, name.PlayerNameLabel.Text);
        Assert.Same(screen, Shown());
        // Esc cancels the typing only; the screen stays.
        name.OnClicked();
        Press(Key.Escape);
        Assert.False(name.IsEditing);
        Assert.Same(screen, Shown());
        Assert.Equal(typed, GlobalWorldController.Instance.PlayerEntity.Appearance.PlayerName);

        // Notices raised while the screen is open show in its own widget; the craft button trades the screen for the craft panel.
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, "test", ResourceIncomeNotification.CreateText("Saved")));
        // The widget shows "Saved" in capitals, and at once: no frame runs after the publishing.
        Assert.Equal("SAVED", screen.PlayerInventoryNotificationWidget!.NotificationTextLabel!.Text);
        Assert.True(screen.PlayerInventoryNotificationWidget.IsShowing);
        screen.OnOpenCraftClicked();
        Assert.Null(Shown());
        Assert.True(((PlayerViewController)LevelManager.Instance!.PlayerView!).Ui!.CraftPanel!.IsShownFlag);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_HUD_quick_slots_use_food_at_once_select_a_weapon_and_never_drag()
    {
        StartNewGame();
        _boot.Host.Step();
        var inventory = GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory;
        var quick = inventory.QuickSlots.Inventory.GetSlots();
        // Two pieces, so that one can be eaten and the slot still holds one for the drag attempt.
        quick[2].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("canned_food_fish", 2));
        // The bar's slot views as the bar makes them; the controller is not ticked outside the screen.
        QuickSlotViewController View(int i)
        {
            var view = AssetResourcesManager.InstantiateChild(DisplayManager.Instance!.GetCurrentScreen()!.SceneObject, QuickSlotsWidget.SlotResource)!
                .GetComponent<QuickSlotViewController>()!;
            view.Init(null);
            view.Bind(quick[i]);
            return view;
        }
        var food = View(2);
        var knife = View(0);

        Controller.OnPress(food, true);
        Controller.OnPress(food, false);
        // A press and release eats one of the two and leaves the slot unselected; a weapon's slot
        // is selected instead.
        Assert.Equal((1, false), (quick[2].GetItemHolder().GetAmount(), quick[2].IsSelected));

        Controller.OnPress(knife, true);
        Controller.OnPress(knife, false);
        Assert.True(quick[0].IsSelected);
        Assert.Equal(UiColorSchemeRegistry.GetColor("quickslot_selected"), knife.SceneObject.GetComponent<UiSprite>()!.Color);
        Assert.Equal("knife", ((PlayerViewController)LevelManager.Instance!.PlayerView!).Equipment!.EquippedItemHolder.GetItem().GetName());

        Controller.OnPress(food, true);
        Controller.OnDragStart(food);
        Controller.OnDrag(food, Sideways);
        // The controller must refuse the drag outright, not begin one and put the item back.
        Assert.Equal(ItemHolderSlotViewStateName.Idle, Controller.StateName);
        Controller.OnPress(food, false);
        // The release after the attempted drag must not count as a click either, or the last piece
        // would be eaten.
        Assert.Equal(1, quick[2].GetItemHolder().GetAmount());
        Assert.Empty(_boot.Errors);
    }

    /// <summary>
    /// Covers what the direct controller calls leave out: the hit test, the start of a drag from
    /// pointer movement, and a release with no slot beneath.
    /// </summary>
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
        // Tries a grid of 64 by 36 points, 20 pixels apart, row by row: index 65 gives (20, 20).
        // The first point where the raycast meets the water's own view is taken, so nothing covers
        // the slot there.
        var start = Enumerable.Range(0, 64 * 36).Select(i => new Vector2(i % 64 * 20, i / 64 * 20))
            .First(p => ui.Raycast(p)?.SceneObject == water.SceneObject);
        // Gives each action a frame of its own, so that the press, the moves and the release are
        // seen one after another.
        void Frame(Action act) => _boot.Host.Step(_ => act());
        Frame(() => input.SetMousePosition(start));
        Frame(() => input.SetMouseButton(MouseButton.Left, true));
        // Ten moves carry the pointer to (120, -60) from its start, in steps as a hand would make
        // them.
        for (var i = 1; i <= 10; i++) Frame(() => input.SetMousePosition(start + new Vector2(12 * i, -6 * i)));
        // During the drag the slot itself is empty; the stack is back in it only after the
        // release.
        Assert.True(water.GetSlot()!.IsEmpty);
        Assert.Equal(SlotDragKind.OnDrag, Controller.DragKind);

        // The corner lies over no slot, so the release has no target and both bottles must return
        // to where they came from.
        Frame(() => input.SetMousePosition(new Vector2(4, 4)));
        Frame(() => input.SetMouseButton(MouseButton.Left, false));
        Assert.Equal(2, water.GetSlot()!.GetItemHolder().GetAmount());
        Assert.Equal(ItemHolderSlotViewStateName.Idle, Controller.StateName);
    }
}
