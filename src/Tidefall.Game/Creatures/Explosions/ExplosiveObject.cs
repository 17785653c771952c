using System.Collections;
using System.Numerics;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Explosions;

/// <summary>
/// Pushes every body around its position and hits every hitable within the radius, each once, with a coefficient
/// that falls with the squared distance. An explosion of radius 0 or less does nothing.
/// </summary>
public sealed class ExplosiveObject : Component
{
    public const int Mask = ~(1 << 2);
    public const float UpwardsModifier = 1f;

    private readonly List<Collider> _overlaps = [];
    private readonly List<(IHitable Hitable, float SquaredDistance)> _hits = [];

    public ExplosiveProperties? Properties { get; private set; }

    public void Explode(ItemBase item, ExplosiveProperties properties, ImTarget? source)
    {
        Properties = properties;
        var radius = properties.MaxRadius;
        if (radius <= 0) return;
        var centre = Transform.Position;
        _overlaps.Clear();
        _hits.Clear();
        PhysicsWorld.Install(Engine).OverlapSphere(centre, radius, _overlaps, Mask, QueryTriggerInteraction.Ignore);
        foreach (var collider in _overlaps)
        {
            collider.SceneObject.GetComponent<Rigidbody>()?.AddExplosionForce(properties.MaxForce, centre, radius, UpwardsModifier, ForceMode.Force);
            if (FindHitable(collider) is not { } hitable || _hits.Exists(h => ReferenceEquals(h.Hitable, hitable))) continue;
            _hits.Add((hitable, Vector3.DistanceSquared(centre, collider.Transform.Position)));
        }
        StartRoutine(DeliverHits(item, source, radius, [.. _hits]));
    }

    public static IHitable? FindHitable(Collider collider) => HitableResolution.Find(collider.SceneObject);

    /// <summary>1 within a fifth of the squared radius, then 1 / (5 c): 0.2 at the edge.</summary>
    public static float Coefficient(float squaredDistance, float radius)
    {
        var c = squaredDistance / (radius * radius);
        return c < 0.2f ? 1f : 1f / (5f * c);
    }

    private static IEnumerator DeliverHits(ItemBase item, ImTarget? source, float radius, List<(IHitable Hitable, float SquaredDistance)> hits)
    {
        foreach (var (hitable, squared) in hits)
        {
            if (hitable is Component { IsAlive: false }) continue;
            hitable.Hit(HitMessage.CreateWithCoefficient(source, item, Coefficient(squared, radius)));
        }
        yield return null;
    }
}
