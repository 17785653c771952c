namespace Tidefall.Game.Level.TimedEvents;

/// <summary>Kinds of repeating world event.</summary>
public enum InGameEvents
{
    DroneFlying = 0,
}
