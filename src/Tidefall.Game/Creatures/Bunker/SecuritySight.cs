using System.Numerics;
using Tidefall.Game.Core.Physics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>The aiming geometry and the line of sight that the bunker's cameras and ceiling turrets share.</summary>
public static class SecuritySight
{
    /// <summary>A quarter turn about the up axis: turns a flat direction into the axis its tilt turns about.</summary>
    public static readonly Quaternion LocalRightRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    /// <summary>
    /// The heading (about the up axis, from <paramref name="forward"/>) and the tilt (positive looks down) that point
    /// from <paramref name="from"/> at <paramref name="to"/>.
    /// </summary>
    public static (float Heading, float Tilt) AnglesTo(Vector3 forward, Vector3 from, Vector3 to)
    {
        var d = Vector3.Normalize(to - from);
        var flat = new Vector3(d.X, 0f, d.Z);
        var heading = Angles.SignedAngle(forward, flat, Vector3.UnitY);
        var tilt = Angles.SignedAngle(flat, d, Vector3.Transform(flat, LocalRightRotation));
        return (heading, tilt);
    }

    /// <summary>The nearest collider on the sight layers between the two points, triggers ignored.</summary>
    public static bool Linecast(PhysicsWorld physics, Vector3 from, Vector3 to, out RaycastHit hit) =>
        physics.Raycast(from, to - from, out hit, Vector3.Distance(from, to), GameLayers.SecuritySightMask, QueryTriggerInteraction.Ignore);

    /// <summary>Moves an angle toward its target at most at the given speed, smoothed over one frame.</summary>
    public static float Turn(float current, float target, ref float velocity, float maxSpeed, float dt) =>
        Smoothing.SmoothDamp(current, target, ref velocity, dt, maxSpeed, dt);
}
