using Tidefall.Host;

namespace Tidefall.Game.Frontend;

/// <summary>
/// The analytics service. The desktop build has no analytics back end, so the dependency check finds nothing and
/// the service stays not ready; start-up only needs it to exist and to initialise.
/// </summary>
public sealed class AnalyticsService
{
    public const string NewGameStartedEvent = "new_game_started";

    private static AnalyticsService? _instance;

    static AnalyticsService() => StaticReset.Register(static () => _instance = null);

    private AnalyticsService()
    {
    }

    public bool Initialized { get; private set; }

    public static AnalyticsService GetInstance() => _instance ??= new AnalyticsService();

    public void Initialize() => Initialized = false;

    /// <summary>The event "new_game_started"; with no back end it is only logged.</summary>
    public void LogNewGameStarted() => Tidefall.Host.Logging.Log.Info(NewGameStartedEvent);
}
