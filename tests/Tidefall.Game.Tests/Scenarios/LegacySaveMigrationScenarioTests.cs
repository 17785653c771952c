using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Level;
using Tidefall.Game.Saving;
using Tidefall.Game.Saving.Migration;
using Tidefall.Game.Tests.Items;
using Tidefall.Game.Tests.Saving;
using Tidefall.Game.World;

namespace Tidefall.Game.Tests.Scenarios;

// The earlier version's save in the preferences of the running game: the new game started from the menu migrates it,
// and entering the home island rebuilds what can be rebuilt and refunds the rest to the inbox.
public sealed class LegacySaveMigrationScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public void Dispose() => _boot.Dispose();

    [Fact]
    public void An_older_save_moves_into_a_new_game_and_its_home_island_is_rebuilt_on_the_first_entry()
    {
        _boot.Start();
        var preferences = _boot.Host.Engine.Preferences;
        LegacySaveFixture.Install(preferences);

        GameBoot.Game.MainMenuController!.StartNewGame();
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland", 1200),
            "the new game did not reach the base island: " + string.Join(" | ", _boot.Errors));

        var player = GlobalWorldController.Instance!.PlayerEntity!;
        Assert.Equal(4, player.Experience.Level);
        // Bag, quick slots, equipment and the old inbox; the fence on no foundation and the box's contents; then, on
        // entering, the lamp, which hangs on walls and finds no place on the foundation's floor.
        Assert.Equal("wood:40 banana:3 stone_axe cap bandage:2 wood_fence stone:12 wall_lamp",
            string.Join(' ', player.Inbox.Inventory.GetSlots().Where(s => !s.IsEmpty).Select(ItemWorldFixture.Show)));
        Assert.Equal(21, player.Inbox.Inventory.GetSlotCount());
        Assert.False(preferences.HasKey(SaveMigration.LegacySaveKey));
        Assert.True(preferences.HasKey(SaveMigration.LegacyInboxKey));
        var store = SaveFilesStorage.GetInstance();
        Assert.False(store.Exists("migration_PlayerBaseIsland"));
        Assert.False(store.Exists("migration_Bunker1Scene"));

        // The ground-placed objects stand where they stood, empty, beside the island's own, and go into its save.
        Vector3[] spots = [new(12, 2, 18), new(14, 2, 18)];
        var rebuilt = LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => spots.Contains(e.Transform.Position));
        Assert.Equal([("storage_box_small", spots[0]), ("campfire", spots[1])], rebuilt.Select(e => (e.TemplateName, e.Transform.Position)));
        Assert.All(rebuilt, e => Assert.True(e.IsRegisteredForSave));

        // The house: the foundation where it stood, the wall moved onto the snap point it names.
        var constructions = PlayerConstructionsManager.Find()!;
        var foundation = constructions.GetConstruction("f1")!;
        var wall = constructions.GetConstruction("w1")!;
        Assert.Equal((new Vector3(10, 2, 20), 90f), (foundation.Transform.Position, MathF.Round(foundation.Transform.EulerAngles.Y, 3)));
        Assert.Same(foundation, wall.GetParentConstruction());
        Assert.Same(wall, foundation.PartPlacers[4].PlacedObject);
        Assert.True(Vector3.Distance(foundation.PartPlacers[4].Transform.Position, wall.Transform.Position) < 1e-4f);
        Assert.All([foundation, wall], p => Assert.True(p.Entity!.IsRegisteredForSave));
        Assert.Empty(_boot.Errors);
    }
}
