using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The save the shelter is built from, written through the real start-up: a new game in slot 1, the parts of a
/// one-room shelter and its furniture in the quick slots and pockets, day one's tasks done, saved in game and left
/// for the menu. The build-shelter stage starts from it with Continue.
/// </summary>
public static class ShelterFixture
{
    /// <summary>Quick slots 1 to 5, in order.</summary>
    public static readonly (string Item, int Amount)[] QuickSlots =
        [("wood_foundation", 2), ("wood_wall", 3), ("wood_wall_door", 1), ("wood_door", 1), ("campfire", 1)];

    public static readonly (string Item, int Amount)[] Pockets = [("table", 1)];

    public static void Write(GameBoot boot, InputScriptPlayer input) => WriteSlotOne(boot, input, () =>
    {
        Carry(QuickSlots, Pockets);
        var quests = GlobalWorldController.Instance!.PlayerEntity!.Quests;
        var record = quests.GetSaveModel();
        record.QuestDaySaveModels[0].DayClosed = true;
        quests.Load(record);
    });

    /// <summary>Fills the quick slots from 1 in order and adds the rest to the pockets.</summary>
    public static void Carry((string Item, int Amount)[] quickSlots, (string Item, int Amount)[] pockets)
    {
        var inventory = GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory;
        var quick = inventory.QuickSlots.Inventory.GetSlots();
        for (var i = 0; i < quickSlots.Length; i++) quick[i].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName(quickSlots[i].Item, quickSlots[i].Amount));
        foreach (var (item, amount) in pockets) inventory.AddItemOrDrop(ItemBaseManager.GetInstance().GetItem(item), amount);
    }

    /// <summary>
    /// A new game in slot 1 from the menu, the help closed, <paramref name="setUp"/> on the base island, then saved in
    /// game and left for the menu: how every stage fixture is written.
    /// </summary>
    public static void WriteSlotOne(GameBoot boot, InputScriptPlayer input, Action setUp)
    {
        boot.Start();
        var engine = boot.Host.Engine;
        var menu = WaitForMenu(boot, input);
        input.Click(menu.PlayGameButton!);
        var slots = Open<UiSelectSaveGameSlotToLoadGameDialogView>(engine);
        input.Click(slots.SlotButtons[0].SceneObject);
        input.Click(slots.NewGameButton!);
        WaitForIsland(boot, input);
        input.Click(Open<UiHelpPanel>(engine).CloseButton!);
        setUp();

        input.Tap(Key.Escape);
        input.Click(Open<UiIngameOptionsView>(engine).SaveButton!);
        input.Tap(Key.Escape);
        input.Click(Open<UiIngameOptionsView>(engine).ExitButton!);
        input.Click(Open<UiConfirmExitGameDialogView>(engine).AcceptButton!);
        WaitForMenu(boot, input);
    }

    /// <summary>Continue on slot 1 from the menu, run until the base island plays.</summary>
    public static void Continue(GameBoot boot, InputScriptPlayer input)
    {
        var menu = WaitForMenu(boot, input);
        input.Click(menu.PlayGameButton!);
        var slots = Open<UiSelectSaveGameSlotToLoadGameDialogView>(boot.Host.Engine);
        input.Click(slots.SlotButtons[0].SceneObject);
        input.Click(slots.ContinueGameButton!);
        WaitForIsland(boot, input);
    }

    public static T Open<T>(Tidefall.Host.Engine engine) where T : Component => Assert.Single(engine.Objects.FindAll<T>(), v => v.IsAlive);

    public static void WaitFor(GameBoot boot, InputScriptPlayer input, Func<bool> condition, string what, int frames = 2400) =>
        Assert.True(input.RunUntil(condition, frames), what + ": " + string.Join(" | ", boot.Errors));

    private static MainMenuPanelView WaitForMenu(GameBoot boot, InputScriptPlayer input)
    {
        var menu = GameBoot.Game.MainMenuController!;
        WaitFor(boot, input, () => menu is { MainMenuLoaded: true, IsBusy: false, MenuPanel.IsReady: true } && DisplayManager.Instance!.Loader is { IsVisible: false }, "the menu did not come up");
        return menu.MenuPanel!;
    }

    private static void WaitForIsland(GameBoot boot, InputScriptPlayer input)
    {
        var world = GlobalWorldController.Instance!;
        WaitFor(boot, input, () => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && world is { IsBuilt: true } && !world.IsInTransition()
            && DisplayManager.Instance!.Loader is { IsVisible: false }, "the base island did not load");
        WaitFor(boot, input, () => LevelManager.Instance!.PlayerView is Tidefall.Game.Player.View.PlayerViewController { InputHandler.IsEnabled: true } || Help(boot) != null,
            "the player has no input");
    }

    private static UiHelpPanel? Help(GameBoot boot) => boot.Host.Engine.Objects.FindAll<UiHelpPanel>().FirstOrDefault(v => v.IsAlive);
}
