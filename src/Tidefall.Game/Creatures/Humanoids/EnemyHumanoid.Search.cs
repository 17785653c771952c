using System.Numerics;
using Tidefall.Game.Creatures.Behaviours.Common;

namespace Tidefall.Game.Creatures.Humanoids;

// Where to patrol and where to shoot from: the eight points around a centre, reused for every search.
public sealed partial class EnemyHumanoid
{
    public const float SampleRadius = 5f;

    private readonly Vector3[] _candidatePoints = new Vector3[CirclePoints.Count];

    public bool FindPatrolPoint(Vector3 centre, out Vector3 point, float radius) =>
        CirclePoints.PickKept(centre, radius, _candidatePoints, SampleOnMesh, out point);

    private bool SampleOnMesh(Vector3 candidate, out Vector3 kept)
    {
        kept = candidate;
        return Mover != null && Mover.TrySamplePosition(candidate, out kept, SampleRadius);
    }

    /// <summary>The nearest of the points around the target with a clear way over the surface to it.</summary>
    public bool FindFiringPosition(out Vector3 point, float radius)
    {
        point = Vector3.Zero;
        var target = CurrentTarget;
        if (target == null || Mover == null) return false;
        var at = target.Transform.Position;
        var body = GetTransform().Position;
        var found = false;
        var best = float.MaxValue;
        for (var k = 0; k < CirclePoints.Count; k++)
        {
            var c = _candidatePoints[k] = CirclePoints.Around(at, k, radius);
            if (Mover.NavRaycast(at, c, out _)) continue;
            var d = Vector3.DistanceSquared(body, c);
            if (d >= best) continue;
            best = d;
            point = c;
            found = true;
        }
        return found;
    }
}
