using Tidefall.Game.Vehicles.Records;

namespace Tidefall.Game.Vehicles.Boats;

/// <summary>A boat's identity and whether the player sits in it.</summary>
public sealed class BoatDataComponent : VehicleDataComponent<BoatSaveModel>
{
    /// <summary>The spawn tag of the world's vehicle this entity shows; empty for a new one.</summary>
    public string VehicleId { get; set; } = "";

    public bool IsPlayerInside { get; set; }

    protected override void Load(BoatSaveModel record)
    {
        VehicleId = record.Id;
        IsPlayerInside = record.IsPlayerInside;
    }

    protected override void StartNew()
    {
    }

    protected override void Store(BoatSaveModel record)
    {
        record.Id = VehicleId;
        record.IsPlayerInside = IsPlayerInside;
    }
}
