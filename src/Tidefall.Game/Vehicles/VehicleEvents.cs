/*
 * Holds the event names as constants, so that code raising an event and code handling it can share
 * one exact string.
 */
namespace Tidefall.Game.Vehicles;

/// <summary>The entity events of cars and boats.</summary>
public static class VehicleEvents
{
    public const string RestoreView = "restore_view";
    public const string HeadlightsStateChanged = "headlights_state_changed";
    /// <summary>
    /// Unlike its neighbours this value isn't in snake case, so take the constant rather than
    /// retyping it.
    /// </summary>
    public const string RefuelCar = "RefuelCar";
    public const string OnBodyRepaired = "on_body_repaired";
    public const string OnBodyRepaint = "on_body_repaint";
    public const string RefreshChassisView = "refresh_chassis_view";
    public const string TakeControl = "take_control";
}
