using Tidefall.Game.Context;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Host;

namespace Tidefall.Game.Frontend.Analytics;

/// <summary>
/// The analytics service. The desktop's back end is a local event log in the data directory: the service is ready
/// once that file opens, and it collects while the player's "LocalAnalytics" setting is on. Switching it off stops
/// the writing at once; switching it on again takes effect at the next game start. Events before that are dropped.
/// </summary>
public sealed class AnalyticsService
{
    private readonly GameContext _game;
    private LocalEventLog? _log;
    private bool _collecting;

    internal AnalyticsService(GameContext game) => _game = game;

    /// <summary>True once the dependency check found the event log.</summary>
    public bool IsReady => _log is { IsOpen: true };

    /// <summary>Whether an event sent now is written.</summary>
    public bool IsCollecting => IsReady && _collecting && SwitchedOn;

    /// <summary>The current game's service.</summary>
    public static AnalyticsService GetInstance() => GameContext.Current.Analytics;

    private bool SwitchedOn => _game.GameSettingsIfAny?.LocalAnalytics ?? true;

    /// <summary>Opens the event log beside the host's log; a log that cannot be opened leaves the service not ready for the run.</summary>
    public void Initialize()
    {
        _log = LocalEventLog.Open(Engine.Current.Paths.DataDirectory);
        _collecting = IsReady;
    }

    /// <summary>A game starts: collection follows the setting again.</summary>
    public void OnGameStarted() => _collecting = IsReady && SwitchedOn;

    public void LogEvent(string name, IReadOnlyList<GAParam> parameters)
    {
        if (!SwitchedOn) _collecting = false;
        if (!IsCollecting) return;
        _log!.Write(name, parameters);
    }

    public void LogEventString(string name, string parameterName, string value) => LogEvent(name, [new GAParam(parameterName, value)]);

    public void LogEventDouble(string name, string parameterName, double value) => LogEvent(name, [new GAParam(parameterName, value)]);

    public void LogEventParams(string name, GAParam[] parameters) => LogEvent(name, parameters);

    public void LogLevelUp(long level) => LogEvent(AnalyticsEvents.LevelUp, [new GAParam(AnalyticsEvents.Level, level)]);

    /// <summary>The event "new_game_started" with the game's version.</summary>
    public void LogNewGameStarted()
    {
        OnGameStarted();
        LogEventString(AnalyticsEvents.NewGameStarted, AnalyticsEvents.AppVersion, UiGameVersionLabel.Version);
    }
}
