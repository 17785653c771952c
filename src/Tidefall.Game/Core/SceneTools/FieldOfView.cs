using System.Collections;
using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>
/// Sight without occlusion: every 0.2 s the targets inside the view cone and radius join
/// <see cref="DetectedTargetsList"/> and those outside leave it.
/// </summary>
public sealed class FieldOfView : Component
{
    private const float SearchDelay = 0.2f;

    // Float noise in positions must not move a target across an edge: the cone edge is outside, the radius inside.
    private const float EdgeTolerance = 1e-4f;

    private Routine? _search;

    public List<Transform> DetectedTargetsList { get; } = [];

    /// <summary>The attack targets this eye checks; null and destroyed entries are skipped.</summary>
    public List<Component?> Targets { get; } = [];

    public float ViewRadius { get; set; }

    /// <summary>Full cone angle in degrees.</summary>
    public float ViewAngle { get; set; }

    public void FindVisibleTargets()
    {
        foreach (var target in Targets)
        {
            if (target is not { IsAlive: true }) continue;
            var t = target.Transform;
            if (IsVisible(t) && !DetectedTargetsList.Contains(t)) DetectedTargetsList.Add(t);
        }
        DetectedTargetsList.RemoveAll(t => !IsVisible(t));
    }

    /// <summary>Strictly inside half the view angle and at most the view radius away.</summary>
    public bool IsVisible(Transform target)
    {
        if (!target.SceneObject.IsAlive) return false;
        var offset = target.Position - Transform.Position;
        if (offset.Length() > ViewRadius + EdgeTolerance) return false;
        return Angles.Angle(Transform.Forward, Vector3.Normalize(offset)) < ViewAngle / 2f - EdgeTolerance;
    }

    /// <summary>The flat direction at <paramref name="angle"/> degrees of yaw, relative to this object unless global.</summary>
    public Vector3 DirectionFromAngle(float angle, bool isGlobal)
    {
        if (!isGlobal) angle += Transform.EulerAngles.Y;
        var radians = angle * 0.017453292f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    // Started on every enable, not only the first: deactivation stops routines, and pooled creatures come back.
    protected override void OnEnabled()
    {
        if (_search is not { IsRunning: true }) _search = StartRoutine(FindTargetsWithDelay(SearchDelay));
    }

    protected override void OnDestroyed() => StopRoutine(_search);

    private IEnumerator FindTargetsWithDelay(float delay)
    {
        var wait = new WaitForSeconds(delay);
        while (true)
        {
            yield return wait;
            FindVisibleTargets();
        }
    }
}
