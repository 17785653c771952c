/*
 * Checks how a legacy save is carried over into the current game, against a fake world that lists
 * what it is given. MigrateLegacySave reads the enciphered preference, hands out coins, level and
 * refunds, and leaves migration records in the save store; MigrateSceneSave later uses up such a
 * record when its scene is entered. BuildSceneMigrationRecord decides which buildings stay, and
 * SceneMigrationRecord turns the outcome into JSON and back. The constructor attaches the fake
 * world to the shared GameContext and listens for save events, so a test can count the saves asked
 * for.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Game.Saving.Migration;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;

namespace Tidefall.Game.Tests.Saving;

public sealed class SaveMigrationTests : IDisposable
{
    private readonly SavingHost _s = new();
    private readonly FakeMigrationWorld _world = new();
    /// <summary>
    /// Listener adds to this same list through the reference the constructor passes it; an empty
    /// list means that no save was asked for.
    /// </summary>
    private readonly List<string?> _saves = [];

    public SaveMigrationTests()
    {
        // The field initialisers have run by now, so the host stands before the game context and
        // the event bus are touched.
        GameContext.Current.Attach(_world);
        EventBusController.GetInstance().Subscribe(Topic.SaveGame, new Listener(_saves));
    }

    public void Dispose() => _s.Dispose();

    private Preferences Preferences => _s.Host.Engine.Preferences;

    /// <summary>
    /// Doubled braces come out single: Slot("axe", 1) gives
    /// {"PlacedItem":{"ItemName":"axe","Amount":1}}. The name goes in unescaped, so it must hold no
    /// quote or backslash.
    /// </summary>
    private static string Slot(string name, int amount) => $"{{\"PlacedItem\":{{\"ItemName\":\"{name}\",\"Amount\":{amount}}}}}";

    private static string Slots(params string[] slots) => $"{{\"Slots\":[{string.Join(",", slots)}]}}";

    /// <summary>A root foundation A under a wall B under a roof C; a root fence D with a lamp and a post E on it; more.</summary>
    private const string HomeScene = """
        {"ConstructionObjects":[
          {"BaseItemName":"wood_foundation","Id":"a","ParentId":"","Position":[1,0,1],"Rotation":[0,90,0]},
          {"BaseItemName":"wood_wall","Id":"b","ParentId":"a","ParentPlacerId":2},
          {"BaseItemName":"wood_roof","Id":"c","ParentId":"b"},
          {"BaseItemName":"wood_fence","Id":"d","ParentId":"","CustomObjects":[{"template_name":"lamp"},{"template_name":""}]},
          {"BaseItemName":"lamp_post","Id":"e","ParentId":"d"},
          {"BaseItemName":"wood_wall","Id":"f","ParentId":"gone"},
          {"BaseItemName":"","Id":"g"},
          {"BaseItemName":"stone_table","Id":"","ParentId":""}],
         "GroundItems":[
          {"template_name":"storage_box","Position":[1,2,3],"Rotation":[0,45,0],"save_model_components":[
            {"type":"items_storage_data","body":{"storage_inventory":{"Slots":[
              {"PlacedItem":{"ItemName":"stone","Amount":5}},{"PlacedItem":{"ItemName":"","Amount":3}},{"PlacedItem":{"ItemName":"wood","Amount":0}}]}}}]},
          {"template_name":"","save_model_components":[{"type":"items_storage_data","body":{"storage_inventory":{"Slots":[
              {"PlacedItem":{"ItemName":"gold","Amount":1}}]}}}]}]}
        """;

    /// <summary>
    /// A legacy save is enciphered twice: the inner model under its own password, then the wrapper
    /// that holds that cipher text beside the money. Money is written as a quoted string, which
    /// lets a test pass text that is no number.
    /// </summary>
    private void WriteLegacySave(string money, string inner) =>
        Preferences.SetString(SaveMigration.LegacySaveKey, SaveDataCipher.Encrypt(
            $"{{\"SaveData\":\"{SaveDataCipher.Encrypt(inner, SaveSecrets.LegacyInnerSavePassword)}\",\"Money\":\"{money}\"}}",
            SaveSecrets.LegacySavePassword));

    /// <summary>
    /// In HomeScene, b and c reach the root foundation a through their parent ids; f names a parent
    /// the scene lacks and stays as well. d is a root but no foundation, so it is refunded together
    /// with its lamp and with e, which rests on it. g and the second custom part have blank names
    /// and yield nothing.
    /// </summary>
    [Fact]
    public void Only_buildings_resting_on_a_root_foundation_stay_the_rest_is_refunded()
    {
        var record = new SceneMigrationRecord();
        SaveMigration.BuildSceneMigrationRecord(_world, record, JsonNode.Parse(HomeScene));

        Assert.Equal(["a", "b", "c", "f"], record.Constructions.Select(c => c.ConstructionId));
        Assert.Equal(("a", "", new Vector3(0, 90, 0)), (record.Constructions[0].ConstructionId, record.Constructions[0].ParentId, record.Constructions[0].Rotation));
        Assert.Equal(2, record.Constructions[1].ParentPlacerId);
        // The order is part of the check: stone_table comes ahead of the fence although it is last
        // in the scene. Of the stored items only the five stones return, because one slot has a
        // blank name, one has amount 0, and the gold lies in a ground item without a template.
        Assert.Equal(
            [("stone_table", 1), ("wood_fence", 1), ("lamp", 1), ("lamp_post", 1), ("stone", 5)],
            _world.Refunds);
        var ground = Assert.Single(record.GroundItems);
        Assert.Equal(("storage_box", new Vector3(1, 2, 3)), (ground.Template, ground.Position));
    }

    [Fact]
    public void The_legacy_save_moves_into_the_new_game_once()
    {
        Preferences.SetString(SaveMigration.LegacyInboxKey, SaveDataCipher.Encrypt(Slots(Slot("letter", 1)), SaveSecrets.LegacyInboxPassword));
        // With three dollar signs, three braces open an interpolation and one or two stay literal
        // JSON. The closing braces are spaced out so that three never meet.
        var inner = $$$"""
            {"PlayerSaveModel":{"PlayerInventory":{
               "BagInventorySaveModel":{{{Slots(Slot("banana", 2), Slot("rope", 0))}}},
               "QuickSlotsInventorySaveModel":{{{Slots(Slot("axe", 1))}}},
               "EquipmentInventorySaveModel":{{{Slots(Slot("hat", 1))}}} },
               "PlayerSkills":{"PlayerLevel":3}},
             "AllScenesSaveModel":{"ScenesData":{
               "PlayerBaseIsland":{{{HomeScene}}},
               "PlayerBigIsland":{"GroundItems":[{"template_name":"campfire"}]},
               "FarIsland":{"ConstructionObjects":[{"BaseItemName":"wood_fence","Id":"x"}]} } } }
            """;
        WriteLegacySave("250", inner);
        // With no world attached there is nobody to hand anything to, so the call must leave the
        // legacy key for a later try.
        GameContext.Current.Detach(_world);
        SaveMigration.MigrateLegacySave();
        Assert.True(Preferences.HasKey(SaveMigration.LegacySaveKey));
        GameContext.Current.Attach(_world);

        SaveMigration.MigrateLegacySave();

        Assert.Equal([250], _world.Money);
        // Bag, quick slots and equipment come first, in that order, then the inbox; the rope with
        // amount 0 is left out.
        Assert.Equal([("banana", 2), ("axe", 1), ("hat", 1), ("letter", 1)], _world.Refunds.Take(4));
        // The four above and the five refunds of HomeScene make nine. The fence on FarIsland adds
        // none, and that scene gets no record either.
        Assert.Equal(9, _world.Refunds.Count);
        Assert.Equal([3], _world.Levels);
        Assert.Equal([SaveLoadManager.SaveGameSyncMessageName], _saves);
        var store = SavingHost.Store;
        Assert.True(store.Exists("migration_PlayerBaseIsland"));
        Assert.True(store.Exists("migration_PlayerBigIsland"));
        Assert.False(store.Exists("migration_FarIsland"));
        var big = new SceneMigrationRecord(JsonNode.Parse(store.Read("migration_PlayerBigIsland", SaveSecrets.SceneMigrationPassword)));
        Assert.Equal("campfire", Assert.Single(big.GroundItems).Template);
        // Removing this key is what makes the migration happen once: the call below finds no save
        // and the money list keeps its single entry. The inbox key outlives the migration.
        Assert.False(Preferences.HasKey(SaveMigration.LegacySaveKey));
        Assert.True(Preferences.HasKey(SaveMigration.LegacyInboxKey));

        SaveMigration.MigrateLegacySave();
        Assert.Equal([250], _world.Money);
    }

    /// <summary>
    /// Level 2 is passed on while level 1 is not, and neither "lots" nor an empty text counts as
    /// money. The legacy key goes in all three cases, so a bad amount does not hold the migration
    /// back.
    /// </summary>
    [Theory]
    [InlineData("250", "{\"PlayerSkills\":{\"PlayerLevel\":2}}", 250, 2)]
    [InlineData("lots", "{\"PlayerSkills\":{\"PlayerLevel\":1}}", null, null)]
    [InlineData("", "{}", null, null)]
    public void Coins_and_level_carry_over_only_when_valid(string money, string player, int? coins, int? level)
    {
        WriteLegacySave(money, $"{{\"PlayerSaveModel\":{player}}}");
        SaveMigration.MigrateLegacySave();
        // A null expectation turns into an empty list: the world must not be called at all, which
        // differs from being given zero.
        Assert.Equal(coins is { } c ? [c] : [], _world.Money);
        Assert.Equal(level is { } l ? [l] : [], _world.Levels);
        Assert.False(Preferences.HasKey(SaveMigration.LegacySaveKey));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not enciphered!")]
    [InlineData("wrong password")]
    public void A_missing_or_unreadable_legacy_save_changes_nothing(string? legacy)
    {
        // The inbox is damaged in every case. With no legacy save beside it, that must cause
        // neither a refund nor a SaveUserData error.
        Preferences.SetString(SaveMigration.LegacyInboxKey, "damaged inbox!");
        // "wrong password" is a label for this branch, not the stored text: it stores a
        // well-formed save enciphered under a password the migration does not use.
        if (legacy == "wrong password") Preferences.SetString(SaveMigration.LegacySaveKey, SaveDataCipher.Encrypt("{\"Money\":\"5\"}", "an0therPassw0rd"));
        else if (legacy != null) Preferences.SetString(SaveMigration.LegacySaveKey, legacy);

        SaveMigration.MigrateLegacySave();

        Assert.Empty(_world.Money);
        Assert.Empty(_world.Refunds);
        Assert.Empty(_saves);
        // An unreadable save stays under its key and is reported as an error; a missing one is no
        // error. Both expectations therefore hang on the same condition.
        Assert.Equal(legacy != null, Preferences.HasKey(SaveMigration.LegacySaveKey));
        Assert.Equal(legacy != null, _s.Logged.Any(l => l.Type == LogType.Error && l.Message.StartsWith("SaveUserData", StringComparison.Ordinal)));
    }

    [Fact]
    public void Entering_a_home_scene_rebuilds_its_buildings_once()
    {
        // Of these four custom parts only the lamp at placer 0 is expected on the rebuilt
        // foundation, with its own rotation kept. The part with an unknown template is neither
        // placed nor refunded.
        var foundation = new MigratedConstruction { Template = "wood_foundation", ConstructionId = "a", Rotation = new Vector3(0, 90, 0) };
        foundation.CustomParts.Add(new MigratedCustomConstruction { Template = "lamp", ParentPlacerId = 0, Rotation = new Vector3(0, 0, 10) });
        foundation.CustomParts.Add(new MigratedCustomConstruction { Template = "lamp", ParentPlacerId = 1 });
        foundation.CustomParts.Add(new MigratedCustomConstruction { Template = "lamp", ParentPlacerId = 5 });
        foundation.CustomParts.Add(new MigratedCustomConstruction { Template = "unknown", ParentPlacerId = 0 });
        // A construction that cannot be rebuilt is refunded with its custom parts.
        var broken = new MigratedConstruction { Template = FakeMigrationWorld.NoComponents, ConstructionId = "x" };
        broken.CustomParts.Add(new MigratedCustomConstruction { Template = "wall_lamp", ParentPlacerId = 0 });
        var record = new SceneMigrationRecord();
        record.Constructions.AddRange([
            foundation,
            new MigratedConstruction { Template = "wood_wall_alias", ConstructionId = "b", ParentId = "a" },
            broken,
            new MigratedConstruction { Template = FakeMigrationWorld.NoEntity, ConstructionId = "y" },
            new MigratedConstruction { Template = "unknown", ConstructionId = "z" }]);
        record.GroundItems.AddRange([new MigratedGroundItem { Template = "campfire", Position = Vector3.One }, new MigratedGroundItem { Template = "unknown" }]);
        SavingHost.Store.WriteSync("migration_PlayerBaseIsland", record.ToJson(), SaveSecrets.SceneMigrationPassword);

        SaveMigration.MigrateSceneSave("PlayerBaseIsland");

        // The alias template is placed as wood_wall. The NoEntity and unknown constructions are
        // neither placed nor refunded, and only the parentless foundation is snapped.
        Assert.Equal(["wood_foundation a", "wood_wall b"], _world.Placed.Select(p => $"{p.Item} {p.Record.ConstructionId}"));
        Assert.Equal(["a"], _world.Placed.Where(p => p.Snapped).Select(p => p.Record.ConstructionId));
        Assert.Equal([(0, "lamp", new Vector3(0, 0, 10))], _world.Placed[0].Parts);
        // One lamp is refunded although two, at placers 1 and 5, are missing from the foundation.
        Assert.Equal([(FakeMigrationWorld.NoComponents, 1), ("wall_lamp", 1), ("lamp", 1)], _world.Refunds);
        Assert.Equal([("campfire", Vector3.One)], _world.Ground);
        Assert.Equal(2, _world.Restores);
        Assert.False(SavingHost.Store.Exists("migration_PlayerBaseIsland"));
        Assert.Equal([SaveLoadManager.SaveGameSyncMessageName], _saves);

        // The record was deleted by the first call, so entering again restores nothing and the
        // count stays at two.
        SaveMigration.MigrateSceneSave("PlayerBaseIsland");
        Assert.Equal(2, _world.Restores);
    }

    /// <summary>
    /// Comparing the printed text, not parsed values, pins the key order as well. Fields left unset
    /// are written too, as [0,0,0] for vectors.
    /// </summary>
    [Fact]
    public void Migration_records_keep_their_key_order_and_round_trip()
    {
        var c = new MigratedConstruction { Template = "wood_wall", ConstructionId = "b", ParentId = "a", ParentPlacerId = 2, Position = new Vector3(1, 2, 3) };
        c.CustomParts.Add(new MigratedCustomConstruction { Template = "lamp", ParentPlacerId = 1 });
        var record = new SceneMigrationRecord();
        record.Constructions.Add(c);
        record.GroundItems.Add(new MigratedGroundItem { Template = "campfire" });
        var text = record.ToJson();
        Assert.Equal(
            "{\"ConstructionToPlace\":[{\"template\":\"wood_wall\",\"construction_id\":\"b\",\"parent_id\":\"a\",\"parent_placer_id\":2,"
            + "\"position\":[1,2,3],\"rotation\":[0,0,0],\"constructions_custom\":[{\"template\":\"lamp\",\"position\":[0,0,0],"
            + "\"rotation\":[0,0,0],\"parent_placer_id\":1}]}],\"GroundplacedToPlace\":[{\"template\":\"campfire\",\"position\":[0,0,0],\"rotation\":[0,0,0]}]}",
            text);
        Assert.Equal(text, new SceneMigrationRecord(JsonNode.Parse(text)).ToJson());
    }

    private sealed class Listener(List<string?> names) : IEventBusListener
    {
        public void OnEventBusMessage(EventBusMessage message) => names.Add(message.Name);
    }
}
