/*
 * Checks how a saved game is applied to the global player and how a save record is built back from
 * it. Each test runs a real world, built from the shipped data files on a headless host, with the
 * clock frozen so that time away can be calculated exactly. Apply wraps a player record in a full
 * game save and hands it to the player's SaveBridge, after which the tests read stats, place and
 * pose from the player. Log messages are collected so that a fallback can also be recognised by
 * its error.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Player;
using Tidefall.Game.Tests.Saving;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Player.Saving;

public sealed class PlayerSaveBridgeTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly DataFixture _data = new();
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly GlobalWorldController _world;
    private readonly List<(LogType Type, string Message)> _logged = [];

    public PlayerSaveBridgeTests()
    {
        // The order matters: the clock is frozen and the shared catalogue loaded before the world
        // is built, since the player takes its starting data from them. The log handler is
        // attached before the loading so that messages from there on are recorded.
        _host.OpenSaveFiles();
        TestSecrets.Configure();
        GameClock.Freeze(Now);
        Log.MessageReceived += (message, _, type) => _logged.Add((type, message));
        _ = GameDataCatalogue.LoadShared(_data.Load(DataFixture.ShippedFiles()));
        _world = new SceneObject(_host.Engine, "GlobalWorldController").AddComponent<GlobalWorldController>();
        _world.BuildWorld();
    }

    public void Dispose()
    {
        // The frozen clock is static, so leaving it set would carry this time into tests that run
        // later.
        GameClock.Reset();
        _host.Dispose();
        _data.Dispose();
    }

    private GlobalPlayerEntity Player => _world.PlayerEntity!;

    private static float Recovery => GameContext.Current.Catalogue.PlayerInitialData!.EnergyRecoverySpeed;

    /// <summary>
    /// The pose is fixed at position 1, 2, 3 and rotation 0, 45, 0, so a test can tell a saved pose
    /// from a respawn point. Three braces mark the inserted values, which leaves the single and
    /// double braces of the JSON as plain text.
    /// </summary>
    private void Apply(string playerRecord, string scene = "PlayerBigIsland") =>
        Player.SaveBridge.ApplySaveModel(GameSaveModel.FromJson(JsonNode.Parse($$$"""
            {"PlayerSaveModel": {{{playerRecord}}},
             "GameWorldSaveModel": {"PlayerScene": "{{{scene}}}", "PlayerPosition": [1, 2, 3], "PlayerRotation": [0, 45, 0]}}
            """)));

    [Fact]
    public void A_dead_player_loads_alive_and_full_at_the_respawn_position_with_the_saved_rotation()
    {
        // The logout lies one hour back, so 3600 seconds of energy recovery are due on load.
        Apply($$$"""{"LogoutTsBinary": {{{Now.AddHours(-1).ToBinary()}}}, "PlayerStats": {"health": 0, "hunger": 3, "thirst": 4, "energy": 10, "is_dead": true}}""");

        var stats = Player.Stats.MainStats;
        Assert.True(Player.Stats.IsAlive);
        Assert.Equal([100f, 100f, 100f, 100f], [stats.Health.Value, stats.Hunger.Value, stats.Thirst.Value, stats.O2Level.Value]);
        // Revival fills health, hunger, thirst and oxygen but not energy, which keeps its saved 10
        // and gains only the recovery for the hour away.
        Assert.Equal(10 + 3600 * Recovery, stats.Energy.Value, 3);
        Assert.Equal("PlayerBigIsland", Player.Place!.Scene.SceneName);
        // The saved position 1, 2, 3 is dropped for a dead player, while the saved rotation is
        // kept.
        Assert.Equal(GameContext.Current.Catalogue.Scenes["PlayerBigIsland"].RespawnPosition, Player.LocalPosition);
        Assert.Equal(new Vector3(0, 45, 0), Player.LocalRotation);
    }

    [Fact]
    public void A_living_player_is_placed_at_the_saved_pose_and_a_save_without_stats_keeps_the_defaults()
    {
        // The record has no logout time, which reads as now, so no recovery is added and energy
        // stays at its default of 90.
        Apply("""{"PlayerSkills": {"PlayerLevel": 3}}""");

        Assert.Equal(new Vector3(1, 2, 3), Player.LocalPosition);
        Assert.Equal(new Vector3(0, 45, 0), Player.LocalRotation);
        Assert.Equal(3, Player.Experience.Level);
        var stats = Player.Stats.MainStats;
        Assert.Equal([100f, 80f, 80f, 90f], [stats.Health.Value, stats.Hunger.Value, stats.Thirst.Value, stats.Energy.Value]);
        Player.ManualUpdate(1);
        Assert.True(Player.Stats.IsAlive);
    }

    [Fact]
    public void A_save_without_a_player_record_makes_up_no_time_away()
    {
        var save = GameSaveModel.FromJson(JsonNode.Parse("""{"GameWorldSaveModel": {"PlayerScene": "PlayerBigIsland"}}"""));
        // Set to null explicitly, so the test does not depend on what the reader makes of the
        // missing key.
        save.PlayerSaveModel = null;
        Player.SaveBridge.ApplySaveModel(save);
        Assert.Equal(TimeSpan.Zero, Player.Stats.OfflineSpan);
        Assert.Equal(90, Player.Stats.MainStats.Energy.Value);
    }

    [Fact]
    public void A_scene_that_is_no_map_place_puts_the_player_at_the_start_islands_respawn_point()
    {
        // The unknown scene also makes the saved position meaningless, so the player goes to the
        // start island's respawn point instead of 1, 2, 3.
        Apply("{}", "SunkenIsland");

        Assert.Equal(GlobalPlayerEntity.StartPlaceName, Player.Place!.Scene.SceneName);
        Assert.Equal(GameContext.Current.Catalogue.Scenes[GlobalPlayerEntity.StartPlaceName].RespawnPosition, Player.LocalPosition);
        Assert.Contains(_logged, l => l.Type == LogType.Error && l.Message.Contains("\"SunkenIsland\" is no map place", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_build_is_a_new_record_of_the_sub_models_sharing_the_live_loot_table()
    {
        Player.Stats.LootAllowance.Spend("rare_box", 30);
        Player.Experience.RaiseToLevel(2);
        _world.TimeController!.CycleTime = 600;

        var first = Player.SaveBridge.BuildSaveModel();
        var second = Player.SaveBridge.BuildSaveModel();

        Assert.NotSame(first, second);
        // The table is shared, not copied: points spent after a build also show up in records
        // built earlier, until these are written out.
        Assert.Same(Player.Stats.LootAllowance.Points, first.LootAmounts);
        Assert.Same(first.LootAmounts, second.LootAmounts);
        Assert.Equal(1, first.SaveVersion);
        // The built record holds local time, yet the JSON below carries the frozen UTC time,
        // because ToJson writes the moment of writing in UTC.
        Assert.Equal(DateTimeKind.Local, first.LogoutTime.Kind);
        Assert.Equal(600, first.CurrentCycleTime);
        Assert.Equal(2, first.PlayerSkills!.PlayerLevel);
        Assert.Equal(80, first.PlayerStats!.Hunger);
        var written = first.ToJson();
        Assert.Equal(Now.ToBinary(), written.GetLong("LogoutTsBinary", 0));
        Assert.True(written.HasField("AppearanceSaveModel"));
    }

    [Fact]
    public void A_new_game_save_starts_the_player_afresh_on_the_start_island()
    {
        // The cast picks the constructor overload that takes a string, as a bare null names no
        // type.
        Player.SaveBridge.ApplySaveModel(new GameSaveModel((string?)null));
        Assert.Equal(GlobalPlayerEntity.StartPlaceName, Player.Place!.Scene.SceneName);
        Assert.Equal(1, Player.Experience.Level);
        Assert.Equal(TimeSpan.Zero, Player.Stats.OfflineSpan);
    }
}
