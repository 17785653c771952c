/*
 * Names the phase that decides which timers TimedInGameEvent.Tick advances.
 */
namespace Tidefall.Game.Level.TimedEvents;

public enum EventState
{
    Starting = 0,
    InProgress = 1,
    Wait = 2,
    Disabled = 3,
}
