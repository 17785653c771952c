using Tidefall.Game.Context;

namespace Tidefall.Game.Frontend;

/// <summary>
/// The analytics service. The desktop build has no analytics back end, so the dependency check finds nothing and
/// the service stays not ready; start-up only needs it to exist and to initialise.
/// </summary>
public sealed class AnalyticsService
{
    public const string NewGameStartedEvent = "new_game_started";

    internal AnalyticsService()
    {
    }

    public bool Initialized { get; private set; }

    /// <summary>The current game's service.</summary>
    public static AnalyticsService GetInstance() => GameContext.Current.Analytics;

    public void Initialize() => Initialized = false;

    /// <summary>The event "new_game_started"; with no back end it is only logged.</summary>
    public void LogNewGameStarted() => Tidefall.Host.Logging.Log.Info(NewGameStartedEvent);
}
