namespace Tidefall.Game.Vehicles.Boats;

/// <summary>The boat's water sensor: where the hull floats.</summary>
public sealed class BoatWaterSensorController : VehicleWaterSensor;
