using Tidefall.Game.Context;
using Tidefall.Game.Vehicles.GasStations;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>The driver's throttle, steering and handbrake: each reaches the car only when it changes.</summary>
public sealed class CarDrivingControls(CarLogicComponent car)
{
    private readonly GameContext _game = GameContext.Current;
    private float _throttle;
    private float _steering;
    private float _handbrake;

    public CarLogicComponent Car { get; } = car;

    public void SetThrottle(float value)
    {
        value = Math.Clamp(value, -1f, 1f);
        if (value == _throttle) return;
        _throttle = value;
        Car.SetThrottle(value);
    }

    public void SetSteering(float value)
    {
        value = Math.Clamp(value, -1f, 1f);
        if (value == _steering) return;
        _steering = value;
        Car.SetSteering(value);
    }

    public void SetHandbrake(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (value == _handbrake) return;
        _handbrake = value;
        Car.SetHandbrake(value);
    }

    public void ToggleHeadlights() => Car.SetHeadlights(!Car.AreHeadlightsOn());

    /// <summary>Only inside a zone of the level's gas stations, which tells the car to refuel.</summary>
    public void RequestRefuel()
    {
        if (_game.LevelIfAny?.FindLevelLogic<GasStationZonesManager>() is { IsPlayerInZone: true }) Car.RaiseEvent(VehicleEvents.RefuelCar);
    }
}
