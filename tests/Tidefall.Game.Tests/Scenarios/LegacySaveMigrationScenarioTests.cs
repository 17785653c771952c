using System.Numerics;
using Tidefall.Game.Level;
using Tidefall.Game.Saving;
using Tidefall.Game.Tests.Saving;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Scenarios;

// The running game finds the earlier version's save in its preferences: the new game's migration moves it, and the
// first entry of a home island rebuilds that island's buildings through the level start.
[Collection(EngineCollection.Name)]
public sealed class LegacySaveMigrationScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();
    private readonly RecordingMigrationWorld _world = new();

    public void Dispose() => _boot.Dispose();

    [Fact]
    public void An_older_save_moves_into_the_new_game_and_its_home_island_is_rebuilt_on_first_entry()
    {
        _boot.Start();
        var preferences = _boot.Host.Engine.Preferences;
        LegacySaveFixture.Install(preferences);
        SaveMigration.World = _world;

        SaveMigration.MigrateLegacySave();

        Assert.Equal([250], _world.Money);
        Assert.Equal([4], _world.Levels);
        // Bag, quick slots, equipment, the old inbox; then the fence that rests on no foundation and the box's contents.
        Assert.Equal([("wood", 40), ("banana", 3), ("stone_axe", 1), ("cap", 1), ("bandage", 2), ("wood_fence", 1), ("stone", 12)], _world.Refunds);
        Assert.False(preferences.HasKey(SaveMigration.LegacySaveKey));
        Assert.True(preferences.HasKey(SaveMigration.LegacyInboxKey));
        var store = SaveFilesStorage.GetInstance();
        Assert.True(store.Exists("migration_PlayerBaseIsland"));
        Assert.False(store.Exists("migration_PlayerBigIsland"));
        Assert.False(store.Exists("migration_Bunker1Scene"));

        var level = new SceneObject(_boot.Host.Engine, "GlobalWorld") { KeepAlive = true }.AddComponent<LevelManager>();
        level.Initialize();
        _boot.Host.Engine.Scenes.RegisterInline("PlayerBaseIsland", """{ "objects": [] }""");
        level.EnterScene(LevelHost.AddScene("PlayerBaseIsland"));
        Assert.True(_boot.Host.StepUntil(() => level.CurrentScene != null, 300), "the level did not start");

        Assert.Equal([("wood_foundation", "f1", new Vector3(10, 2, 20)), ("wood_wall", "w1", new Vector3(10, 3, 21))],
            _world.Placed.Select(p => (p.Item, p.Record.ConstructionId, p.Record.Position)));
        Assert.True(_world.Placed[0].Snapped);
        Assert.Equal([(0, "wall_lamp", Vector3.Zero)], _world.Placed[0].Parts);
        Assert.Equal([("storage_box_small", new Vector3(12, 2, 18)), ("campfire", new Vector3(14, 2, 18))], _world.Ground);
        Assert.False(store.Exists("migration_PlayerBaseIsland"));
        Assert.Empty(_boot.Errors);
    }
}
