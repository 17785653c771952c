namespace Tidefall.Game.Vehicles.Cars;

/// <summary>The car's water sensor: a car that drives into water throws its driver out.</summary>
public sealed class CarWaterSensorController : VehicleWaterSensor;
