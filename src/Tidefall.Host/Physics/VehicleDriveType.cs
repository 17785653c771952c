namespace Tidefall.Host.Physics;

/// <summary>Which wheels of a <see cref="VehicleController"/> the engine turns.</summary>
public enum VehicleDriveType
{
    RearWheels,
    FrontWheels,
    AllWheels,
}
