/*
 * Forwards session, screen and category reports to the analytics service of the GameContext that
 * was current when this component was created. The service decides whether an event is written, so
 * a call made while collection is off has no effect.
 */
using Tidefall.Game.Context;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend.Analytics;

/// <summary>Category-style reporting over the same local event log; the game itself does not call it.</summary>
public sealed class AnalyticsEventAdapter : Component
{
    private readonly GameContext _game = GameContext.Current;

    public static bool IsAvailable() => true;

    public void OpenSession() => _game.Analytics.LogEvent(AnalyticsEvents.StartSession, []);

    public void ScreenView(string screenName) => _game.Analytics.LogEventString(AnalyticsEvents.ScreenView, AnalyticsEvents.ScreenName, screenName);

    /// <summary>
    /// The category becomes the event name itself, and the other three arguments become its
    /// parameters.
    /// </summary>
    public void LogCategoryEvent(string category, string action, string label, long value) =>
        _game.Analytics.LogEventParams(category,
        [
            new GAParam(AnalyticsEvents.EventAction, action),
            new GAParam(AnalyticsEvents.EventLabel, label),
            new GAParam(AnalyticsEvents.Value, value),
        ]);
}
