namespace Tidefall.Game.Buildings.Elevator;

/// <summary>Entity events of the house elevator and the construction type it climbs.</summary>
public static class HouseElevatorEvents
{
    public const string StartMove = "start_move";
    public const string StopMove = "stop_move";
    public const string ShaftType = "elevator_shaft";
}
