/*
 * Checks which analytics lines reach the log on disk. Begin readies the service and starts a
 * play-time module over stored preferences, Play feeds it one-second ticks, and Lines reads the
 * file back as short "event value" strings. The preferences outlive a module, so a second Begin in
 * one test acts as the next launch of the game. Other tests call the service or open the log
 * directly, to reach its on and off states, its size limit and a failed opening.
 */
using System.Text.Json;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Frontend.Analytics;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Frontend.Analytics;

/// <summary>The play-time steps, the service's gates and the local event log it writes to.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly Preferences _preferences = new();

    public void Dispose() => _host.Dispose();

    private string LogFile => Path.Combine(_host.DataDirectory, LocalEventLog.FileName);

    private AnalyticsService Service => GameContext.Current.Analytics;

    /// <summary>(event, "time") of every line written so far.</summary>
    private List<string> Lines() => File.Exists(LogFile)
        ? [.. File.ReadAllLines(LogFile).Select(l => JsonDocument.Parse(l).RootElement).Select(e => e.GetProperty("event").GetString() + " " + Param(e))]
        : [];

    /// <summary>
    /// Parameter names are dropped and several values are joined by commas, so the expected strings
    /// show values in written order.
    /// </summary>
    private static string Param(JsonElement line) => string.Join(",", line.GetProperty("params").EnumerateObject().Select(p => p.Value.ToString()));

    private PlayTimeAnalyticsModule Begin(string version, bool newGame)
    {
        // The service must be ready before the module begins, or the module's opening report would
        // be dropped.
        Service.Initialize();
        var module = new PlayTimeAnalyticsModule(Service, _preferences, version);
        module.Initialize();
        module.Begin(newGame);
        return module;
    }

    private static void Play(PlayTimeAnalyticsModule module, float seconds)
    {
        // Whole seconds add up exactly in a float, so Play(module, 60) gives exactly 60 ticks.
        for (var t = 0f; t < seconds; t += 1f) module.Tick(1f);
    }

    [Fact]
    public void A_first_start_with_a_new_save_reports_the_new_player_version_time_from_0s_on()
    {
        var module = Begin("1.2.3", newGame: true);
        Assert.Equal(["v_1_2_3_new_play_time 0s"], Lines());

        Play(module, 60);
        // The version's time is reported at 0s, but the total has no 0s mark; when both pass the
        // same mark, the version's line comes first.
        Assert.Equal(["v_1_2_3_new_play_time 0s", "v_1_2_3_new_play_time 30s", "total_play_time 30s", "v_1_2_3_new_play_time 1m", "total_play_time 1m"], Lines());
        Assert.Equal((60f, 60f), (_preferences.GetFloat(PlayTimeAnalyticsModule.VersionPlayTimeKey), _preferences.GetFloat(PlayTimeAnalyticsModule.TotalPlayTimeKey)));
        Assert.Equal("1.2.3", _preferences.GetString(PlayTimeAnalyticsModule.LastVersionKey));
        // The key is written for players who come from another version, so its absence is what
        // keeps this one labelled new.
        Assert.False(_preferences.HasKey(PlayTimeAnalyticsModule.OldUserKey));
    }

    [Fact]
    public void An_update_reports_the_old_version_once_then_the_new_one_as_an_old_player()
    {
        _preferences.SetString(PlayTimeAnalyticsModule.LastVersionKey, "1.0.0");
        _preferences.SetFloat(PlayTimeAnalyticsModule.VersionPlayTimeKey, 2400);
        _preferences.SetFloat(PlayTimeAnalyticsModule.TotalPlayTimeKey, 2400);

        var module = Begin("1.2.3", newGame: true);
        // 2400 s is 40 minutes, reported as 30m because the next mark is 45m. The stored version
        // differs, so the player counts as old even though a new game is started.
        Assert.Equal(["v_1_0_0_played_time 30m", "v_1_2_3_old_play_time 0s"], Lines());
        Assert.Equal(1, _preferences.GetInt(PlayTimeAnalyticsModule.OldUserKey));

        // The total goes on from 40 minutes: its next mark is 45 minutes.
        Play(module, 300);
        Assert.Equal(["v_1_2_3_old_play_time 30s", "v_1_2_3_old_play_time 1m", "v_1_2_3_old_play_time 2m", "v_1_2_3_old_play_time 3m", "v_1_2_3_old_play_time 5m", "total_play_time 45m"], Lines().Skip(2));
    }

    [Theory]
    [InlineData(39590f, "11h")]
    [InlineData(39000f, null)]
    [InlineData(43190f, "12h")]
    public void Past_ten_hours_each_new_whole_hour_is_reported_for_the_version_and_the_total(float played, string? expected)
    {
        _preferences.SetString(PlayTimeAnalyticsModule.LastVersionKey, "1.2.3");
        _preferences.SetFloat(PlayTimeAnalyticsModule.VersionPlayTimeKey, played);
        _preferences.SetFloat(PlayTimeAnalyticsModule.TotalPlayTimeKey, played);
        var module = Begin("1.2.3", newGame: false);
        // Same version and no new game, so the start itself reports nothing, and hours already
        // passed are not repeated.
        Assert.Empty(Lines());

        Play(module, 10);
        Assert.Equal(expected == null ? [] : ["v_1_2_3_new_play_time " + expected, "total_play_time " + expected], Lines());
    }

    [Fact]
    public void The_old_versions_report_of_more_than_ten_hours_gives_its_whole_hours_and_below_30s_none()
    {
        _preferences.SetString(PlayTimeAnalyticsModule.LastVersionKey, "0.9");
        // 43205 s is 12 hours and 5 seconds; the rest is cut off in the report.
        _preferences.SetFloat(PlayTimeAnalyticsModule.VersionPlayTimeKey, 12 * 3600 + 5);
        Begin("1.0", newGame: false);
        Assert.Equal(["v_0_9_played_time 12h", "v_1_0_old_play_time 0s"], Lines());

        // Removing the log leaves just the second start's lines to compare. Its 20 s for version
        // 0.8 are below the first mark of 30 s, so no played_time line appears.
        File.Delete(LogFile);
        _preferences.SetString(PlayTimeAnalyticsModule.LastVersionKey, "0.8");
        _preferences.SetFloat(PlayTimeAnalyticsModule.VersionPlayTimeKey, 20);
        Begin("1.0", newGame: false);
        Assert.Equal(["v_1_0_old_play_time 0s"], Lines());
    }

    [Fact]
    public void Events_before_the_service_is_ready_and_while_switched_off_are_dropped_and_on_again_waits_for_a_game_start()
    {
        Service.LogLevelUp(2);
        Assert.False(File.Exists(LogFile));

        Service.Initialize();
        // This JSON says nothing about analytics, and level 3 is still logged, so a missing value
        // must leave the switch on.
        GameContext.Current.GameSettings = new GameSettingsData(JsonNode.Parse("""{ "graphics_settings": {} }"""), null);
        Service.LogLevelUp(3);
        GameContext.Current.GameSettings.LocalAnalytics = false;
        Service.LogLevelUp(4);
        GameContext.Current.GameSettings.LocalAnalytics = true;
        // Dropped although the switch is on again: after being turned off, logging resumes with
        // the new_game_started event, not with the setting.
        Service.LogLevelUp(5);
        Assert.Equal(["level_up 3"], Lines());

        Service.LogNewGameStarted();
        Service.LogLevelUp(6);
        Assert.Equal(["level_up 3", "new_game_started " + Tidefall.Game.Frontend.Menu.UiGameVersionLabel.Version, "level_up 6"], Lines());
    }

    [Fact]
    public void A_full_log_moves_its_older_half_to_the_second_file()
    {
        // 600 bytes is too little for the twelve lines, so the log has to move lines out at least
        // once.
        var log = LocalEventLog.Open(_host.DataDirectory, limitBytes: 600)!;
        for (var i = 0; i < 12; i++) log.Write("e" + i, [new GAParam("n", (long)i)]);

        var older = Events(LocalEventLog.OlderFileName);
        var newer = Events(LocalEventLog.FileName);
        Assert.True(new FileInfo(LogFile).Length <= 600);
        Assert.NotEmpty(older);
        // What is kept is the newest lines, the older file just before them, in order.
        var kept = older.Concat(newer).ToList();
        // The oldest lines may be lost, so the expected range is counted back from the end: with 8
        // lines kept it is e4 to e11.
        Assert.Equal(Enumerable.Range(12 - kept.Count, kept.Count).Select(i => "e" + i), kept);
    }

    /// <summary>
    /// Unlike Lines, this throws when the file is missing, so a log that never rolled over fails
    /// the test here.
    /// </summary>
    private List<string> Events(string file) =>
        [.. File.ReadAllLines(Path.Combine(_host.DataDirectory, file)).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!)];

    [Fact]
    public void A_log_that_cannot_be_opened_leaves_analytics_unavailable_with_one_warning_and_the_game_goes_on()
    {
        // A directory with the log's name makes opening it as a file fail.
        Directory.CreateDirectory(LogFile);
        var warnings = new List<string>();
        Log.MessageReceived += (message, _, type) => { if (type == LogType.Warning) warnings.Add(message); };

        Service.Initialize();
        Service.LogNewGameStarted();
        Service.LogLevelUp(2);
        Assert.False(Service.IsReady);
        // Two events follow the failed opening, yet they must add no warnings of their own.
        Assert.Single(warnings);
        Assert.StartsWith("analytics.jsonl: cannot be opened", warnings[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_parameter_prints_its_one_value_by_kind()
    {
        // The literal's type picks the kind: 7L prints as a long and 0.5 as a double.
        Assert.Equal(
            ["GAParam(name=a, str_value=x)", "GAParam(name=b, long_value=7)", "GAParam(name=c, double_value=0.5)"],
            new[] { new GAParam("a", "x"), new GAParam("b", 7L), new GAParam("c", 0.5) }.Select(p => p.ToString()));
    }
}
