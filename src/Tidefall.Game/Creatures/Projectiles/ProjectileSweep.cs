using System.Numerics;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Projectiles;

/// <summary>
/// A fast projectile crosses metres in one physics step, so its first contact is found by sweeping its sphere along
/// the step: every layer but the raycast-ignoring one, triggers ignored, its own collider skipped.
/// </summary>
public sealed class ProjectileSweep
{
    public const int Mask = ~(1 << 2);
    public const float FallbackRadius = 0.02f;

    private readonly Collider[] _self;
    private readonly float _radius;

    public ProjectileSweep(Collider? own)
    {
        _self = own == null ? [] : [own];
        _radius = own is SphereCollider sphere ? sphere.Radius : FallbackRadius;
    }

    public bool Cast(PhysicsWorld physics, Vector3 from, Vector3 to, out RaycastHit hit)
    {
        hit = default;
        var step = to - from;
        var length = step.Length();
        if (length < 1e-6f) return false;
        return physics.SphereCast(from, _radius, step / length, out hit, length, Mask, QueryTriggerInteraction.Ignore, _self);
    }
}
