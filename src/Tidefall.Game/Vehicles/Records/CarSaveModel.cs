/*
 * Describes a car's two saved flags in one static shape shared by its instances. WithId wraps the
 * shape because the base carries the id; neither flag names a fallback, and both properties start
 * out false.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Vehicles.Records;

/// <summary>A car's identity and cabin state.</summary>
public sealed class CarSaveModel() : IdSaveModelComponent<CarSaveModel>(Shape)
{
    public const string Type = "car_data";

    private static readonly SaveRecordShape<CarSaveModel> Shape = WithId(new SaveRecordShape<CarSaveModel>()
        .Flag("is_player_inside", static r => r.IsPlayerInside, static (r, v) => r.IsPlayerInside = v)
        .Flag("is_headlights_on", static r => r.IsHeadlightsOn, static (r, v) => r.IsHeadlightsOn = v));

    public bool IsPlayerInside { get; set; }

    public bool IsHeadlightsOn { get; set; }

    public override string TypeName() => Type;
}
