/*
 * Stores the two values of a placed door that outlive a session, through one static shape shared
 * by all records of this type. DoorDataComponent fills and reads it; the lock is left out.
 */
using System.Numerics;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A placed door's open flag and the direction it was last opened from.</summary>
public sealed class DoorDataComponentSaveModel() : SaveModelComponent<DoorDataComponentSaveModel>(Shape)
{
    public const string Type = "DoorDataComponentSaveModel";

    /// <summary>
    /// These keys are what the save holds, so renaming one would leave older values unread.
    /// </summary>
    private static readonly SaveRecordShape<DoorDataComponentSaveModel> Shape = new SaveRecordShape<DoorDataComponentSaveModel>()
        .Flag("is_opened", static r => r.IsOpened, static (r, v) => r.IsOpened = v, false)
        .Vector("interaction_offset", static r => r.InteractionOffset, static (r, v) => r.InteractionOffset = v);

    public bool IsOpened { get; set; }

    public Vector3 InteractionOffset { get; set; }

    public override string TypeName() => Type;
}
