namespace Tidefall.Host.Physics;

/// <summary>Which wheels of a <see cref="VehicleController"/> the engine turns.</summary>
public enum VehicleDriveType
{
    /// <summary>The rear wheels drive.</summary>
    RearWheels,
    /// <summary>The front wheels drive.</summary>
    FrontWheels,
    /// <summary>Every wheel drives.</summary>
    AllWheels,
}
