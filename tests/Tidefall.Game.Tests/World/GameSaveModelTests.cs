/*
 * Checks how saved games are read from JSON and written back: the top-level save, the world
 * record, a player bag and the player's clock values. The tests mostly feed in small JSON texts
 * that lack keys or hold odd values, then check which defaults come out, or which keys are written
 * and in what order. The game clock is frozen for each test, because a bag's place time is
 * compared with the present.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.World;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.World;

public sealed class GameSaveModelTests : IDisposable
{
    private static readonly DateTime Now = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The clock is static, so Dispose has to release it or the frozen time would reach other
    /// tests.
    /// </summary>
    public GameSaveModelTests() => GameClock.Freeze(Now);

    public void Dispose() => GameClock.Reset();

    /// <summary>
    /// Code that handles a new game has to expect null for the player and world records, while the
    /// scenes record can be used straight away.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_text_is_a_new_game_with_an_empty_scenes_record_and_no_player_or_world_record(string? text)
    {
        var save = new GameSaveModel(text);
        Assert.True(save.IsNewGame);
        Assert.Equal(GameSaveModel.DefaultGameName, save.GameName);
        Assert.NotNull(save.AllScenesSaveModel);
        Assert.Null(save.PlayerSaveModel);
        Assert.Null(save.GameWorldSaveModel);
    }

    [Fact]
    public void A_save_lacking_records_reads_them_empty_with_a_warning_and_the_default_name()
    {
        var warnings = new List<string>();
        // Subscribed before the save is built, because the warnings are raised while it is being
        // read.
        Log.MessageReceived += (message, _, type) =>
        {
            if (type == LogType.Warning) warnings.Add(message);
        };
        var save = new GameSaveModel("""{ "GameWorldSaveModel": { "PlayerScene": "PlayerBigIsland" } }""");
        Assert.False(save.IsNewGame);
        Assert.Equal(("SavedGame", "PlayerBigIsland"), (save.GameName, save.GameWorldSaveModel!.PlayerScene));
        Assert.NotNull(save.PlayerSaveModel);
        Assert.NotNull(save.AllScenesSaveModel);
        // Two records are absent, the player's and the scenes'. The absent name falls back to its
        // default without a warning of this kind.
        Assert.Equal(2, warnings.Count(w => w.StartsWith("The saved game has no", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The input has game_name first and the output has it last, so the order comes from the writer
    /// and not from the text that was read.
    /// </summary>
    [Fact]
    public void The_save_writes_its_four_keys_in_order()
    {
        var text = new GameSaveModel("""{ "game_name": "Mine", "PlayerSaveModel": {}, "AllScenesSaveModel": { "ScenesData": {} }, "GameWorldSaveModel": {} }""").ToJson();
        Assert.Equal(["PlayerSaveModel", "AllScenesSaveModel", "GameWorldSaveModel", "game_name"], text.Keys);
        Assert.Equal("Mine", text.GetString("game_name", ""));
    }

    [Fact]
    public void An_empty_world_record_omits_its_lists_and_reads_back_with_three_empty_lists()
    {
        var written = new GameWorldSaveModel { PlayerScene = "PlayerBaseIsland", PlayerPosition = new Vector3(1.5f, 6, -20.25f), PlayerRotation = new Vector3(0, -170, 5) }.ToJson();
        Assert.Equal(["PlayerScene", "PlayerTransport", "PlayerPosition", "PlayerRotation", "LastVehiclesSpawnScheme"], written.Keys);
        Assert.Equal("", written.GetString("PlayerTransport", null));
        // The record goes through printed text, so number formatting is covered too. The
        // coordinates 1.5 and -20.25 are exact in binary, which lets them be compared without a
        // tolerance.
        var read = new GameWorldSaveModel(JsonNode.Parse(written.Print()));
        Assert.Equal((new Vector3(1.5f, 6, -20.25f), new Vector3(0, -170, 5)), (read.PlayerPosition, read.PlayerRotation));
        Assert.Empty(read.Transports);
        Assert.Empty(read.PlayerBags);
        Assert.Empty(read.DestroyedVehicles);
    }

    /// <summary>
    /// No vehicle in the record bears the tag boat_7, yet it survives: the tag is kept as text and
    /// not checked against the transports. The two lists that stay empty are again left out of the
    /// keys.
    /// </summary>
    [Fact]
    public void The_player_transport_and_destroyed_tags_are_carried_through_unchanged()
    {
        var read = new GameWorldSaveModel(JsonNode.Parse("""{ "PlayerTransport": "boat_7", "DestroyedVehicles": ["a", "b"] }"""));
        var again = new GameWorldSaveModel(JsonNode.Parse(read.ToJson().Print()));
        Assert.Equal("boat_7", again.PlayerTransport);
        Assert.Equal(["a", "b"], again.DestroyedVehicles);
        Assert.Equal(["PlayerScene", "PlayerTransport", "PlayerPosition", "PlayerRotation", "LastVehiclesSpawnScheme", "DestroyedVehicles"], read.ToJson().Keys);
    }

    /// <summary>
    /// The first record has both forms, and the inventory wins: its Items are not read, hence 0.
    /// The second has two legacy entries, counted by entry and not by their total amount of 3. Both
    /// are written with InventoryData and without Items, so saving moves a legacy bag to the newer
    /// form.
    /// </summary>
    [Theory]
    [InlineData("""{ "SceneName": "S", "PlaceTimeBinary": 5249834290000000000, "InventoryData": { "Slots": [] }, "Items": [ { "ItemName": "wood", "Amount": 2 } ] }""", true, 0)]
    [InlineData("""{ "SceneName": "S", "Items": [ { "ItemName": "wood", "Amount": 2 }, { "ItemName": "stone", "Amount": 1 } ] }""", false, 2)]
    public void A_bag_record_reads_its_inventory_else_its_legacy_items_and_always_writes_the_inventory(string json, bool inventory, int legacy)
    {
        var bag = PlayerBagSaveModel.FromJson(JsonNode.Parse(json));
        Assert.Equal(inventory, bag.InventoryData != null);
        Assert.Equal(legacy, bag.LegacyItems?.Count ?? 0);
        Assert.Equal(["SceneName", "Position", "PlaceTimeBinary", "InventoryData"], bag.ToJson().Keys);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bag_placed_in_the_future_or_at_no_time_reads_as_now(bool future)
    {
        // ToBinary stores the UTC kind along with the ticks, the form that PlaceTimeBinary holds.
        // Three days ahead of the frozen clock is cut back to now, and the empty object takes the
        // same value.
        var json = future ? $$"""{ "PlaceTimeBinary": {{Now.AddDays(3).ToBinary()}} }""" : "{}";
        Assert.Equal(Now, PlayerBagSaveModel.FromJson(JsonNode.Parse(json)).PlaceTime);
    }

    /// <summary>
    /// Negative numbers count as unset and give the defaults, cycle 450 (09:00) and day 122, as do
    /// absent keys. Zero is a real value, midnight of day 0, so a check for unset must test for
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData("""{ "CurrentCycleTime": -1, "CurrentGameDay": -3 }""", 450f, 122)]
    [InlineData("""{ "CurrentCycleTime": 0, "CurrentGameDay": 0 }""", 0f, 0)]
    [InlineData("{}", 450f, 122)]
    public void The_player_record_reads_the_clock_with_its_defaults(string json, float cycle, int day)
    {
        var player = PlayerSaveModel.FromJson(JsonNode.Parse(json));
        Assert.Equal((cycle, day), (player.CurrentCycleTime, player.CurrentGameDay));
    }
}
