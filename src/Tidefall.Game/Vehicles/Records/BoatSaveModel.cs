/*
 * Describes a boat's saved state in one static shape shared by its instances; WithId wraps it
 * because the base is the id-carrying record, so the id is not listed here.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Vehicles.Records;

/// <summary>A boat's identity and whether the player sits in it.</summary>
public sealed class BoatSaveModel() : IdSaveModelComponent<BoatSaveModel>(Shape)
{
    public const string Type = "boat_data";

    private static readonly SaveRecordShape<BoatSaveModel> Shape = WithId(new SaveRecordShape<BoatSaveModel>()
        .Flag("is_player_inside", static r => r.IsPlayerInside, static (r, v) => r.IsPlayerInside = v));

    public bool IsPlayerInside { get; set; }

    public override string TypeName() => Type;
}
