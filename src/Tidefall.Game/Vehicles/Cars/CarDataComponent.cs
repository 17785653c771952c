using Tidefall.Game.Vehicles.Records;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>A car's identity and cabin state.</summary>
public sealed class CarDataComponent : VehicleDataComponent<CarSaveModel>
{
    /// <summary>The spawn tag of the world's vehicle this entity shows; empty for a new one.</summary>
    public string VehicleId { get; set; } = "";

    public bool IsPlayerInside { get; set; }

    public bool IsHeadlightsOn { get; set; }

    /// <summary>-1 to 1: the last steering passed to the physics, for the steering wheel.</summary>
    public float CurrentSteering { get; set; }

    protected override void Load(CarSaveModel record)
    {
        VehicleId = record.Id;
        IsPlayerInside = record.IsPlayerInside;
        IsHeadlightsOn = record.IsHeadlightsOn;
    }

    protected override void StartNew()
    {
    }

    protected override void Store(CarSaveModel record)
    {
        record.Id = VehicleId;
        record.IsPlayerInside = IsPlayerInside;
        record.IsHeadlightsOn = IsHeadlightsOn;
    }
}
