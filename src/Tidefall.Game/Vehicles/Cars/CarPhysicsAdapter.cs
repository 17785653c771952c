/*
 * Passes the car's inputs to the VehicleController and its sound switch to the VehicleEngineSound,
 * both looked up on creation. Without a controller the inputs are dropped and the speed reads 0.
 */
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>The car's physics over the host's raycast-wheel vehicle and a small engine sound.</summary>
public sealed class CarPhysicsAdapter : Component, ICarPhysicsController
{
    public VehicleController? Controller { get; set; }

    public VehicleEngineSound? Audio { get; set; }

    public float GetSpeed() => Controller?.ForwardSpeed ?? 0f;

    public void SetSteer(float steer)
    {
        if (Controller != null) Controller.Steer = steer;
    }

    public void SetThrottle(float throttle)
    {
        if (Controller != null) Controller.Throttle = throttle;
    }

    public void SetHandbrake(float handbrake)
    {
        if (Controller != null) Controller.Handbrake = handbrake;
    }

    public void SetBrake(float brake)
    {
        if (Controller != null) Controller.Brake = brake;
    }

    /// <summary>
    /// Read through the sound component, which takes the rate from its own controller; without the
    /// sound component this is 0.
    /// </summary>
    public float GetEngineRpm() => Audio?.EngineRpm ?? 0f;

    public void SetAudioEnabled(bool enabled)
    {
        // Disabling the component also stops its audio source, through its OnDisabled.
        if (Audio != null) Audio.Enabled = enabled;
    }

    protected override void OnCreated()
    {
        Controller = GetComponent<VehicleController>();
        Audio = GetComponent<VehicleEngineSound>();
    }
}
