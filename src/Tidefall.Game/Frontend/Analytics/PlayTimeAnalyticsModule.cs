/*
 * Counts play time for the installed version and overall, and logs an event when a counter passes
 * a threshold. Initialize creates the stopped timer, Begin loads the counters from the preferences
 * and starts it, and Tick drives it. Each completed step adds to both counters, reports, saves and
 * rearms the timer. The preferences carry the counters, the last version and the old-player mark
 * between runs.
 */
using System.Globalization;
using Tidefall.Game.Core.Tasks;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;

namespace Tidefall.Game.Frontend.Analytics;

/// <summary>
/// Reports play time in steps, per installed game version and in total: 30 s, 1 min ... 10 h, then each further
/// whole hour. Counted in 10 s steps from the first game start of the run, menus included.
/// </summary>
public sealed class PlayTimeAnalyticsModule(AnalyticsService service, Preferences preferences, string version)
{
    /// <summary>
    /// The literal is the stored key; with a different one, Begin would treat an already tracked
    /// installation as tracked for the first time.
    /// </summary>
    public const string LastVersionKey = "last_build_vesrion";
    public const string VersionPlayTimeKey = "current_version_play_time";
    public const string TotalPlayTimeKey = "total_play_time";
    public const string OldUserKey = "old_user";
    public const string NotInitializedMessage = "PlayTimeAnalyticsModule wasnt initialized!";
    public const float StepSeconds = 10f;

    /// <summary>
    /// Must stay ascending, because NextThreshold stops at the first larger entry, and must match
    /// Labels index by index.
    /// </summary>
    public static readonly IReadOnlyList<float> Thresholds = [30, 60, 120, 180, 300, 600, 900, 1200, 1800, 2700, 3600, 7200, 10800, 14400, 18000, 21600, 25200, 28800, 32400, 36000];

    public static readonly IReadOnlyList<string> Labels = ["30s", "1m", "2m", "3m", "5m", "10m", "15m", "20m", "30m", "45m", "1h", "2h", "3h", "4h", "5h", "6h", "7h", "8h", "9h", "10h"];

    private CountdownTask? _timer;
    /// <summary>
    /// Index of the next threshold to report; Thresholds.Count means that all are passed and the
    /// hour counter below takes over.
    /// </summary>
    private int _versionNext;
    private int _versionHours;
    private int _totalNext;
    private int _totalHours;

    public float VersionPlayTime { get; private set; }

    public float TotalPlayTime { get; private set; }

    public string VersionEventName { get; private set; } = "";

    public bool Initialized { get; private set; }

    public bool Started { get; private set; }

    public void Initialize()
    {
        _timer = new CountdownTask(StepSeconds, OnStep);
        _timer.Stop();
        Initialized = true;
    }

    /// <param name="newGame">Whether the active slot holds a new, empty game.</param>
    public void Begin(bool newGame)
    {
        if (!Initialized)
        {
            Log.Error(NotInitializedMessage);
            return;
        }
        // No stored version means first tracking, a different one means an update, and the same
        // one resumes the saved count.
        if (!preferences.HasKey(LastVersionKey)) BeginFirstTracked(newGame);
        else if (preferences.GetString(LastVersionKey) != version) BeginUpdated();
        else
        {
            VersionPlayTime = preferences.GetFloat(VersionPlayTimeKey);
            _versionHours = WholeHours(VersionPlayTime);
            // A player who began with a new game has no old-user key and so stays "new" in later
            // runs of this version, until an update sets the key.
            VersionEventName = EventName(version, !preferences.HasKey(OldUserKey));
        }
        TotalPlayTime = preferences.GetFloat(TotalPlayTimeKey);
        _totalHours = WholeHours(TotalPlayTime);
        // Skips thresholds that the saved time has already reached, so resuming does not report
        // them again: 200 s gives index 4, the 300 s entry.
        _totalNext = NextThreshold(TotalPlayTime);
        _versionNext = NextThreshold(VersionPlayTime);
        _timer!.Restart();
        Started = true;
    }

    public void Tick(float dt)
    {
        if (Started) _timer?.Tick(dt);
    }

    private void BeginFirstTracked(bool newGame)
    {
        VersionEventName = EventName(version, newGame);
        if (!newGame) preferences.SetInt(OldUserKey, 1);
        StartVersion();
    }

    private void BeginUpdated()
    {
        // Must come before StartVersion, which overwrites the stored version that names this
        // report.
        if (preferences.HasKey(VersionPlayTimeKey)) ReportOldVersion(preferences.GetString(LastVersionKey), preferences.GetFloat(VersionPlayTimeKey));
        VersionEventName = EventName(version, false);
        preferences.SetInt(OldUserKey, 1);
        StartVersion();
    }

    private void StartVersion()
    {
        VersionPlayTime = 0f;
        _versionHours = 0;
        preferences.SetString(LastVersionKey, version);
        preferences.Save();
        service.LogEventString(VersionEventName, AnalyticsEvents.Time, "0s");
    }

    private void ReportOldVersion(string oldVersion, float playTime)
    {
        // Index of the last threshold reached: 700 s gives 5, so "10m" is reported. Below 30 s it
        // is -1 and nothing is sent.
        var reached = NextThreshold(playTime) - 1;
        if (reached < 0) return;
        // Past the last threshold the label comes from the time itself, so 40000 s reports "11h"
        // and not "10h".
        var label = reached == Thresholds.Count - 1 ? Hours(WholeHours(playTime)) : Labels[reached];
        service.LogEventString(string.Format(CultureInfo.InvariantCulture, AnalyticsEvents.OldVersionPlayedTimeFormat, Underscored(oldVersion)), AnalyticsEvents.Time, label);
    }

    private void OnStep()
    {
        VersionPlayTime += StepSeconds;
        TotalPlayTime += StepSeconds;
        // The ref arguments let one method advance the version and total counters independently.
        Report(VersionEventName, VersionPlayTime, ref _versionNext, ref _versionHours);
        Report(AnalyticsEvents.TotalPlayTime, TotalPlayTime, ref _totalNext, ref _totalHours);
        preferences.SetFloat(VersionPlayTimeKey, VersionPlayTime);
        preferences.SetFloat(TotalPlayTimeKey, TotalPlayTime);
        preferences.Save();
        _timer!.Restart();
    }

    /// <summary>At most one threshold per step; past the last one, each new whole hour.</summary>
    private void Report(string eventName, float playTime, ref int next, ref int hours)
    {
        if (next < Thresholds.Count)
        {
            if (playTime < Thresholds[next]) return;
            // Remembers the hour that the label covers, so after "10h" at 36000 s the next report
            // is "11h" at 39600 s.
            hours = WholeHours(playTime);
            service.LogEventString(eventName, AnalyticsEvents.Time, Labels[next]);
            next++;
            return;
        }
        var whole = WholeHours(playTime);
        if (whole <= hours) return;
        hours = whole;
        service.LogEventString(eventName, AnalyticsEvents.Time, Hours(whole));
    }

    /// <summary>
    /// Returns how many thresholds are at or below the time, which is also the index of the next
    /// one.
    /// </summary>
    private static int NextThreshold(float playTime)
    {
        var next = 0;
        while (next < Thresholds.Count && Thresholds[next] <= playTime) next++;
        return next;
    }

    private static int WholeHours(float seconds) => (int)(seconds / 3600f);

    private static string Hours(int hours) => hours.ToString(CultureInfo.InvariantCulture) + "h";

    private static string Underscored(string version) => version.Replace('.', '_');

    private static string EventName(string version, bool newPlayer) =>
        string.Format(CultureInfo.InvariantCulture, AnalyticsEvents.VersionPlayTimeFormat, Underscored(version), newPlayer ? AnalyticsEvents.NewPlayer : AnalyticsEvents.OldPlayer);
}
