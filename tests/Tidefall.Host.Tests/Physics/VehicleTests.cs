/*
 * Builds a four-wheeled car from scene objects and drives it over gentle terrain. The single test
 * is one continuous run: settle, accelerate, steer, brake. Each phase starts from the state the
 * previous one left, so the phases cannot be reordered or shortened on their own.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Host.Tests.Physics;

public sealed class VehicleTests
{
    /// <summary>
    /// Adds the controller last, once the box, wheels and rigidbody are in place.
    /// </summary>
    private static VehicleController Car(PhysicsFixture f, Vector3 at)
    {
        var car = new SceneObject(f.Engine, "car");
        car.Transform.Position = at;
        var body = car.AddComponent<BoxCollider>();
        body.Size = new Vector3(1.8f, 0.6f, 4f);
        foreach (var (x, z) in new[] { (-0.9f, 1.4f), (0.9f, 1.4f), (-0.9f, -1.4f), (0.9f, -1.4f) })
        {
            var w = new SceneObject(f.Engine, "wheel");
            w.Transform.SetParent(car.Transform, false);
            w.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            w.AddComponent<WheelCollider>();
        }
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1200f;
        // Puts the centre of mass below the wheel mounts at -0.2, which helps the car stay upright
        // in turns.
        rb.CenterOfMass = new Vector3(0, -0.3f, 0);
        return car.AddComponent<VehicleController>();
    }

    [Fact]
    public void Car_AcceleratesSteersAndStopsOnTheTerrain()
    {
        using var f = new PhysicsFixture();
        // Heights stay between 1 and 3 and slope by at most 0.01 along each axis. The origin lies
        // at 2.5, so the car starts at 3.5 and drops onto its wheels.
        var terrain = f.Terrain(129, (x, z) => 2f + 0.5f * MathF.Sin(x * 0.02f) + 0.5f * MathF.Cos(z * 0.02f));
        var start = new Vector3(0, terrain.SampleHeight(Vector3.Zero) + 1f, 0);
        var car = Car(f, start);
        f.Steps(100);
        var rest = car.Transform.Position;
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.True(car.Speed < 1f, "settles at rest");
        Assert.Equal(car.IdleRpm, car.EngineRpm, 50f);

        car.Throttle = 1;
        f.Steps(250);
        Assert.True(car.Speed > 30f, $"speed {car.Speed} km/h");
        Assert.True(car.EngineRpm > car.IdleRpm + 500);
        Assert.True(car.Transform.Position.Z - rest.Z > 30f, "drove forward");
        Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.UnitZ) > 0.98f, "kept its heading");

        var heading = car.Transform.Forward;
        car.Steer = 1;
        f.Steps(100);
        var turned = car.Transform.Forward;
        // Z cross X is +Y, so a positive Y means a turn from +Z towards +X. On nearly level ground
        // 0.3 is the sine of about 17 degrees.
        Assert.True(Vector3.Cross(heading, turned).Y > 0.3f, "turned right");

        car.Steer = 0;
        car.Throttle = 0;
        car.Brake = 1;
        f.Steps(300);
        Assert.True(car.Speed < 0.5f, $"stopped at {car.Speed} km/h");
        Assert.True(car.Transform.Up.Y > 0.95f, "still upright");
    }
}
