namespace Tidefall.Game.Vehicles.Cars;

/// <summary>The car's view of its physics: four inputs in, speed and engine rate out, and its sound.</summary>
public interface ICarPhysicsController
{
    /// <summary>Signed speed along the car's forward axis in m/s: reversing is negative.</summary>
    float GetSpeed();

    void SetSteer(float steer);

    void SetThrottle(float throttle);

    void SetHandbrake(float handbrake);

    void SetBrake(float brake);

    float GetEngineRpm();

    void SetAudioEnabled(bool enabled);
}
