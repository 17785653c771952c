/*
 * Checks through a booted game that items, crafts and looks survive a save and a continue, and
 * that items which do not fit end up on the ground. The first test gathers and crafts, leaves a
 * craft running, returns to the menu, moves the frozen clock on and continues. The second
 * overfills the inventory and looks at what was dropped. World objects are replaced by a continue,
 * so values to compare are copied first and the player is fetched again afterwards. StepUntilLevel
 * and CraftAndWait step the host until loading or crafting has finished.
 */
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Crafting;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.Saving;
using Tidefall.Game.Tests.Items;
using Tidefall.Game.World;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>Gathering, crafting and a save through the real start-up: what the player carries and crafts comes back on a continue.</summary>
public sealed class PlayerInventoryScenarioTests : IDisposable
{
    /// <summary>
    /// Fixed so that the test can later set the clock to an exact offset from it and know how long
    /// the player was away.
    /// </summary>
    private static readonly DateTime Start = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameBoot _boot = new();

    public PlayerInventoryScenarioTests() => GameClock.Freeze(Start);

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    private void StepUntilLevel(string scene) =>
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == scene && !World.IsInTransition(), 1200),
            $"{scene} did not load: " + string.Join(" | ", _boot.Errors));

    /// <summary>
    /// Runs one craft to its end. The recipe is selected before its amount is set, and the
    /// controller returning to CraftSettings marks completion, so crafts called in a row never
    /// overlap. The name must be a known craftable, and StartCraft returning false fails with the
    /// settings state in the message.
    /// </summary>
    private void CraftAndWait(CraftController craft, string name, int amount)
    {
        craft.Select(craft.FindCraftable(name)!);
        craft.SetAmount(amount);
        Assert.True(craft.StartCraft(), $"{name}: {craft.SettingsState}");
        Assert.True(_boot.Host.StepUntil(() => craft.State == CraftControllerState.CraftSettings, 1200), name + " did not finish");
    }

    [Fact]
    public void Gathered_and_crafted_items_a_running_craft_and_the_looks_come_back_on_a_continue_beside_a_damaged_inbox()
    {
        _boot.Start();
        var store = SaveFilesStorage.GetInstance();
        // Written after the boot but before the new game, so the unreadable file is already there
        // when the player is set up. Its bytes are kept to show later that neither the save nor
        // the continue overwrote it.
        File.WriteAllText(store.GetFilePath(PlayerInbox.ModuleName), "damaged inbox");
        var inboxBytes = File.ReadAllBytes(store.GetFilePath(PlayerInbox.ModuleName));
        var menu = GameBoot.Game.MainMenuController!;
        menu.StartNewGame();
        StepUntilLevel("PlayerBaseIsland");
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();

        var player = World.PlayerEntity!;
        var inventory = player.Inventory.PlayerInventory;
        Assert.IsType<PlayerEntityGameplayServices>(Tidefall.Game.Entities.Services.EntityGameplayServices.Current);
        Assert.Same(inventory, Tidefall.Game.Entities.Services.EntityGameplayServices.Current.GetPlayerInventory());
        // Targets that come into range report to the level's player view.
        var view = (Tidefall.Game.Player.View.PlayerViewController)Tidefall.Game.Level.LevelManager.Instance!.PlayerView!;
        Assert.Same(view.Targets, Tidefall.Game.Entities.Services.EntityGameplayServices.Current.GetPlayerTargets());
        inventory.AddItemOrDrop(Item("wood"), 60);
        inventory.AddItemOrDrop(Item("stone"), 55);
        inventory.AddItemOrDrop(Item("fibers"), 3);
        CraftAndWait(player.Craft, "rope", 1);
        CraftAndWait(player.Craft, "stone_axe", 1);
        Assert.Equal("knife stone_axe - - -", ItemWorldFixture.Show(inventory.QuickSlots.Inventory));
        player.Craft.Select(player.Craft.FindCraftable("campfire")!);
        // Ten campfires make the craft long enough to be still running after the 60 steps below,
        // which CurrentProcess relies on.
        player.Craft.SetAmount(10);
        Assert.True(player.Craft.StartCraft());
        _boot.Host.Step(60);

        var carried = ItemWorldFixture.Show(inventory);
        var looks = (player.Appearance.PlayerName, player.Appearance.BeardType, player.Appearance.HairstyleType);
        var elapsed = player.Craft.CurrentProcess!.ElapsedSeconds;
        menu.ReturnToMainMenu();
        Assert.True(_boot.Host.StepUntil(() => menu.MainMenuLoaded && !menu.IsBusy && menu.MenuPanel != null, 600));
        // The test asks for no save itself, and the running craft must nevertheless be in the
        // world data once the menu is back.
        Assert.Contains("\"CraftItemTemplate\":\"campfire\"", store.Read("WorldData_0", SaveSecrets.SavePassword), StringComparison.Ordinal);

        // Moves the clock while no level is loaded, so the 20 seconds count as time away.
        GameClock.Freeze(Start.AddSeconds(20));
        menu.ContinueGame();
        StepUntilLevel("PlayerBaseIsland");
        player = World.PlayerEntity!;
        Assert.Equal(carried, ItemWorldFixture.Show(player.Inventory.PlayerInventory));
        Assert.Equal(looks, (player.Appearance.PlayerName, player.Appearance.BeardType, player.Appearance.HairstyleType));
        var process = player.Craft.CurrentProcess!;
        Assert.Equal(("campfire", 10), (process.Craftable.Name, process.Amount));
        // The craft must advance by the 20 seconds away. The further 10 allow for steps run around
        // the saving and loading: with 1 s elapsed before, 21 to 31 passes.
        Assert.InRange(process.ElapsedSeconds, elapsed + 20, elapsed + 30);
        Assert.Equal(inboxBytes, File.ReadAllBytes(store.GetFilePath(PlayerInbox.ModuleName)));
        // Only complaints about the damaged inbox are tolerated, and any other logged error fails.
        Assert.All(_boot.Errors, e => Assert.StartsWith("inbox.bds: the inbox cannot be read", e, StringComparison.Ordinal));
    }

    [Fact]
    public void What_a_full_inventory_cannot_take_lies_on_the_ground_ahead_of_the_player_in_stacks()
    {
        _boot.Start();
        GameBoot.Game.MainMenuController!.StartNewGame();
        StepUntilLevel("PlayerBaseIsland");
        var inventory = World.PlayerEntity!.Inventory.PlayerInventory;
        // Far more wood than the slots can hold, so no room is left for stone and all 120 must be
        // dropped.
        inventory.AddItem(Item("wood"), 100_000);
        inventory.AddItemOrDrop(Item("stone"), 120);

        var player = LevelManager.Instance!.Player!;
        var dropped = _boot.Host.Engine.Objects.FindAll<WorldItem>().Where(w => w.ItemName == "stone").ToList();
        // With stacks of at most 50, 120 splits into 50 + 50 + 20. Sorting makes the check
        // independent of the order in which the objects are found.
        Assert.Equal([50, 50, 20], dropped.Select(w => w.ItemHolder.GetAmount()).OrderDescending());
        // Exact equality works because no frame runs after the drop, so neither the player nor the
        // items have moved.
        Assert.All(dropped, w => Assert.Equal(player.Position + player.Forward, w.Transform.Position));
        Assert.Empty(_boot.Errors);
    }
}
