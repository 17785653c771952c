namespace Tidefall.Game.Buildings.Doors;

/// <summary>What a terminal's tap does to its door: closes it when open, opens it when shut and allowed, nothing while it moves.</summary>
internal static class DoorTerminalTap
{
    public static void Toggle(CommonDoorLogicComponent? door, bool mayOpen)
    {
        switch (door?.GetState())
        {
            case DoorState.Opened:
                door.Close();
                break;
            case DoorState.Closed when mayOpen:
                door.Open();
                break;
        }
    }
}
