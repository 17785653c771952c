/*
 * Translates a door state to a fixed word in the save and back through ToText and FromText. The
 * two must stay in step: a state added without its own word would be written as "closed", and a
 * word FromText does not list is read as closed.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A map door's state as text; an unknown text reads as closed, with a logged error naming the key.</summary>
public sealed class CommonDoorDataComponentSaveModel() : SaveModelComponent<CommonDoorDataComponentSaveModel>(Shape)
{
    public const string Type = "CommonDoorDataComponentSaveModel";
    public const string DoorStateKey = "door_state";
    public const string UnknownStateMessage = "Unknown door state in the save, read as closed: ";

    private static readonly SaveRecordShape<CommonDoorDataComponentSaveModel> Shape = new SaveRecordShape<CommonDoorDataComponentSaveModel>()
        .Text(DoorStateKey, static r => ToText(r.DoorState), static (r, v) => r.DoorState = FromText(v), "closed");

    public DoorState DoorState { get; set; } = DoorState.Closed;

    public override string TypeName() => Type;

    /// <summary>
    /// The last arm covers Closed and also any value outside the enum, so this never throws.
    /// </summary>
    public static string ToText(DoorState state) => state switch
    {
        DoorState.Opened => "opened",
        DoorState.Opening => "opening",
        DoorState.Closing => "closing",
        _ => "closed",
    };

    /// <summary>
    /// Matching is exact, so null, "" and "Opened" all take the default branch, which logs and
    /// returns Closed.
    /// </summary>
    public static DoorState FromText(string? text)
    {
        switch (text)
        {
            case "opened": return DoorState.Opened;
            case "opening": return DoorState.Opening;
            case "closing": return DoorState.Closing;
            case "closed": return DoorState.Closed;
            default:
                Log.Error(UnknownStateMessage + DoorStateKey + " = " + text);
                return DoorState.Closed;
        }
    }
}
