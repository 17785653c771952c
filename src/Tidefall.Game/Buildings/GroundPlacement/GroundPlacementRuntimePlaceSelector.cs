/*
 * Steers the ghost of an object being placed on the ground and judges whether it fits. Init must
 * run before Tick, which glides the ghost toward TargetPosition and calls Check at intervals.
 * Check casts three rays, derives the surface's slope, sets the new target and stores the verdict
 * through SetValid, which also tints the ghost. Rotate and RotateSnap change only Yaw, which the
 * next completed Check applies.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Physics;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.GroundPlacement;

/// <summary>
/// The ghost of a ground-placed object: it follows the aimed surface, refuses slopes and obstacles, snaps to a
/// 0.1 grid in the frame of the construction part under it and turns freely or in quarter steps.
/// </summary>
public sealed class GroundPlacementRuntimePlaceSelector : Component
{
    public const float CheckInterval = 0.1f;
    public const float Reach = 5f;
    public const float MaxSlope = 20f;
    public const float FollowSpeed = 10f;
    public const float Grid = 0.1f;

    public static readonly Color ValidColor = new(0.1f, 0.8f, 0.1f, 0.7f);
    public static readonly Color InvalidColor = new(0.8f, 0.1f, 0.1f, 0.7f);

    /// <summary>
    /// The screen centre and two points 0.04 away along different axes; three points off one line
    /// are needed to span a plane.
    /// </summary>
    private static readonly Vector3[] RayPoints = [new(0.5f, 0.5f, 0f), new(0.5f, 0.46f, 0f), new(0.46f, 0.5f, 0f)];

    private readonly List<Collider> _overlaps = [];
    private float _checkTimer;

    [TemplateField]
    public Vector3 BoundsCenter { get; set; }

    [TemplateField]
    public Vector3 BoundsExtents { get; set; } = new(0.5f);

    /// <summary>Added to the box centre for the overlap test, to lift it off the surface it stands on.</summary>
    [TemplateField]
    public Vector3 CenterShift { get; set; }

    [TemplateField]
    public List<MeshRenderer> MaterialsToColor { get; set; } = [];

    public Bounds Bounds => Bounds.FromCenterExtents(BoundsCenter, BoundsExtents);

    /// <summary>The player's rays; the level's player view when not given before <see cref="Init"/>.</summary>
    public IPlacementView? View { get; set; }

    public bool IsActive { get; private set; }

    public bool IsValid { get; private set; }

    public Vector3 LiftOffset { get; private set; }

    public Vector3 TargetPosition { get; private set; }

    public float Yaw { get; private set; }

    public bool SnapToConstructions { get; set; } = true;

    public void Init()
    {
        Yaw = 0;
        IsActive = true;
        IsValid = false;
        // Lifts the pivot so that the box's bottom meets the surface: with centre 0.2 and extent
        // 0.5 the bottom lies 0.3 below the pivot, so the lift is 0.3.
        LiftOffset = new Vector3(0, BoundsExtents.Y - BoundsCenter.Y, 0);
        View ??= GameContext.Current.LevelIfAny?.PlayerView?.Component.GetComponent<IPlacementView>();
        _checkTimer = CheckInterval;
        TargetPosition = Transform.Position;
        // Called directly because SetValid tints only on a change, and IsValid was just set
        // without it.
        SetTint();
    }

    public void Tick(float dt)
    {
        if (!IsActive) return;
        // Covers a share of the remaining gap each frame, 20% at 0.02 s; the cap at 1 keeps a long
        // frame from overshooting the target.
        Transform.Position += (TargetPosition - Transform.Position) * MathF.Min(dt * FollowSpeed, 1f);
        _checkTimer -= dt;
        if (_checkTimer > 0) return;
        // Adding the interval keeps the overshoot, so the average rate holds; after a long frame
        // the following ticks check again until the timer catches up.
        _checkTimer += CheckInterval;
        Check();
    }

    public void Rotate(float degrees) => Yaw = Wrap(Yaw + degrees);

    public void RotateSnap(bool forward)
    {
        var rest = Yaw % 90f;
        // From 100 the rest is 10: forward gives 180 and back gives 90. On an exact quarter, back
        // takes a full step, so 0 becomes -90 and wraps to 270.
        Yaw = Wrap(forward ? Yaw - rest + 90f : rest > 0 ? Yaw - rest : Yaw - 90f);
    }

    /// <summary>
    /// The stored verdict may be an interval old, so the overlap is tested again at the moment of
    /// asking.
    /// </summary>
    public bool IsPlaceValid() => IsValid && IsFree();

    public void SetTint() => GhostTint.Apply(MaterialsToColor, IsValid ? ValidColor : InvalidColor, keepAlpha: false);

    /// <summary>One placement check: the three rays, the slope, the target and the overlap.</summary>
    public void Check()
    {
        Span<Vector3> points = stackalloc Vector3[3];
        RaycastHit first = default;
        for (var i = 0; i < RayPoints.Length; i++)
        {
            if (View == null || !View.RaycastFromViewport(RayPoints[i], out var hit, Reach, ignoreTriggers: true))
            {
                SetValid(false);
                return;
            }
            // The centre ray alone decides the target; the other two serve only the slope.
            if (i == 0) first = hit;
            points[i] = hit.Point;
        }
        var normal = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
        // Three rays on one line give no surface at all.
        if (normal.LengthSquared() < 1e-12f)
        {
            SetValid(false);
            return;
        }
        normal = Vector3.Normalize(normal);
        // The cross product's sign depends on the order of the points, so it is flipped to point
        // up; otherwise flat ground could measure 180 degrees.
        if (normal.Y < 0) normal = -normal;
        var slope = Angles.Angle(normal, Vector3.UnitY);
        TargetPosition = TargetFrom(first);
        // A slope of exactly 20 already fails, and a steep surface skips the overlap test. IsFree
        // uses the ghost's current place, which may still trail the target.
        SetValid(slope < MaxSlope && IsFree());
        Transform.Rotation = Angles.FromToRotation(Transform.Up, normal) * Transform.Rotation;
        // Yaw goes in after the tilt, as a world angle when snapping and as an angle relative to
        // the parent otherwise.
        if (SnapToConstructions) Transform.EulerAngles = Transform.EulerAngles with { Y = Yaw };
        else Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = Yaw };
    }

    private Vector3 TargetFrom(RaycastHit hit)
    {
        if (SnapToConstructions && ConstructionUnder(hit) is { } part)
        {
            var frame = part.Transform;
            // The hit is turned into the part's own frame, snapped there and turned back, so the
            // grid follows a rotated part. X and Z are cut toward zero, 1.27 to 1.2, while the
            // height stays exact.
            var d = Vector3.Transform(hit.Point - frame.Position, Quaternion.Inverse(frame.Rotation));
            d = new Vector3(d.X - d.X % Grid, d.Y, d.Z - d.Z % Grid);
            return frame.Position + Vector3.Transform(d, frame.Rotation) + LiftOffset;
        }
        return hit.Point + LiftOffset;
    }

    private static ConstructionObjectLogicComponent? ConstructionUnder(RaycastHit hit)
    {
        var obj = hit.Collider.SceneObject;
        // A collider may point to another object that takes its hits; the search for the
        // construction part then starts from that object.
        var target = obj.GetComponent<HitableReference>()?.HitableObject ?? obj;
        return target.GetComponentInParent<ConstructionObjectLogicComponent>();
    }

    private bool IsFree()
    {
        // The list is reused between tests, so it must be emptied or old overlaps would count
        // again.
        _overlaps.Clear();
        var centre = Vector3.Transform(BoundsCenter + CenterShift, Transform.LocalToWorldMatrix);
        PhysicsWorld.Install(Engine).OverlapBox(centre, BoundsExtents, Transform.Rotation, _overlaps, GameLayers.AllButIgnoreRaycast, QueryTriggerInteraction.Ignore);
        return _overlaps.Count == 0;
    }

    private void SetValid(bool valid)
    {
        if (valid == IsValid) return;
        IsValid = valid;
        SetTint();
    }

    private static float Wrap(float yaw)
    {
        // Brings RotateSnap's edge results back into the circle: 360 becomes 0 and -90 becomes
        // 270.
        if (yaw >= 360f) return 0f;
        return yaw < 0 ? yaw + 360f : yaw;
    }
}
