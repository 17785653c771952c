using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Navigation;

/// <summary>
/// Plans paths on the navigation surface and steers along them: speed, acceleration, turning, stopping distance,
/// the desired velocity, warping. With <see cref="UpdatePosition"/> off it only plans, and its owner moves the
/// body and sets <see cref="NextPosition"/>. Stepped by the navigation system once a frame.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>How far from the surface an agent may be placed (on enable or warp) and still be on it.</summary>
    public const float PlaceDistance = 2f;

    private NavMeshData? _data;
    private int _node = -1;
    private int _corner;
    private int _pathVersion;
    private Vector3 _nextPosition;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float StoppingDistance { get; set; }

    /// <summary>Slows down towards the end of the path rather than overshooting it.</summary>
    public bool AutoBraking { get; set; } = true;

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public int AreaMask { get; set; } = NavAreas.AllAreas;

    public bool UpdatePosition { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    public bool UpdateUpAxis { get; set; } = true;

    public bool IsStopped { get; set; }

    public bool IsOnNavMesh => _data != null && _data.IsBaked && _data.System != null;

    public NavMeshPath Path { get; } = new();

    public bool HasPath => Path.Corners.Length > 0;

    /// <summary>Paths are planned at once, so a path is never pending.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => Path.Status;

    /// <summary>The end of the current path (the reachable point nearest the target for a partial path).</summary>
    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    public Vector3 DesiredVelocity { get; private set; }

    public Vector3 SteeringTarget => HasPath ? Path.Corners[Math.Min(_corner, Path.Corners.Length - 1)] : _nextPosition;

    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var sum = Vector3.Distance(_nextPosition, SteeringTarget);
            for (var i = _corner + 1; i < Path.Corners.Length; i++) sum += Vector3.Distance(Path.Corners[i - 1], Path.Corners[i]);
            return sum;
        }
    }

    /// <summary>Where the agent simulates itself; set by the owner when it moves the body itself.</summary>
    public Vector3 NextPosition
    {
        get => _nextPosition;
        set
        {
            _nextPosition = value;
            if (_data != null && System is { } s && s.Follow(_data, ref _node, value, out var h)) _nextPosition.Y = h;
        }
    }

    private NavigationSystem? System => _data?.System;

    /// <summary>Plans a path to <paramref name="target"/>; false when the agent is not on a surface or no path starts.</summary>
    public bool SetDestination(Vector3 target)
    {
        var nav = NavigationSystem.Install(Engine);
        if (!IsOnNavMesh && !Place(nav, Transform.Position)) return false;
        if (!nav.CalculatePath(_nextPosition, target, AreaMask, Path)) return false;
        _corner = 1;
        _pathVersion = _data!.Version;
        Destination = Path.Corners[^1];
        RequestedTarget = target;
        return true;
    }

    private Vector3 RequestedTarget { get; set; }

    public void ResetPath()
    {
        Path.Clear();
        DesiredVelocity = Vector3.Zero;
    }

    /// <summary>Moves the agent (and, with position updates on, its object) to the surface point nearest <paramref name="position"/>.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Velocity = Vector3.Zero;
        var placed = Place(NavigationSystem.Install(Engine), position);
        if (placed && UpdatePosition) Transform.Position = _nextPosition;
        return placed;
    }

    private bool Place(NavigationSystem nav, Vector3 position)
    {
        if (!nav.Sample(position, PlaceDistance, AreaMask, out var data, out var node, out var at, out _))
        {
            _data = null;
            _node = -1;
            _nextPosition = position;
            return false;
        }
        _data = data;
        _node = node;
        _nextPosition = at;
        return true;
    }

    protected internal override void OnEnabled()
    {
        var nav = NavigationSystem.Install(Engine);
        nav.AddAgent(this);
        if (Place(nav, Transform.Position) && UpdatePosition) Transform.Position = _nextPosition;
    }

    protected internal override void OnDisabled()
    {
        NavigationSystem.Install(Engine).RemoveAgent(this);
        ResetPath();
        Velocity = Vector3.Zero;
        _data = null;
    }

    internal void Step(float dt)
    {
        if (!IsOnNavMesh)
        {
            if (!Place(NavigationSystem.Install(Engine), UpdatePosition ? Transform.Position : _nextPosition)) return;
        }
        if (!UpdatePosition) NextPosition = _nextPosition;
        if (HasPath && _data!.Version != _pathVersion) SetDestination(RequestedTarget);

        DesiredVelocity = Vector3.Zero;
        if (HasPath)
        {
            while (_corner < Path.Corners.Length - 1 && Reached(Path.Corners[_corner], Path.Corners[_corner + 1])) _corner++;
            var remaining = RemainingDistance;
            if (remaining > Math.Max(StoppingDistance, 0.01f))
            {
                var to = Flat(SteeringTarget - _nextPosition);
                var len = to.Length();
                var speed = Speed;
                if (AutoBraking && _corner == Path.Corners.Length - 1) speed = Math.Min(speed, remaining * 2f);
                if (len > 1e-5f) DesiredVelocity = to / len * speed;
            }
        }
        if (IsStopped) DesiredVelocity = Vector3.Zero;

        var change = DesiredVelocity - Velocity;
        var maxChange = Acceleration * dt;
        Velocity = change.Length() <= maxChange ? DesiredVelocity : Velocity + Vector3.Normalize(change) * maxChange;
        if (Velocity.LengthSquared() < 1e-8f) return;

        var moved = _nextPosition + Velocity * dt;
        // Do not step past the corner being steered to; the next frame turns to the following one.
        if (HasPath && Flat(SteeringTarget - _nextPosition).Length() <= Velocity.Length() * dt) moved = SteeringTarget with { Y = moved.Y };
        NextPosition = moved;
        if (UpdatePosition) Transform.Position = _nextPosition;
        if (UpdateRotation)
        {
            var target = Angles.LookRotation(Velocity with { Y = 0 });
            var angle = Quaternion.Dot(Transform.Rotation, target);
            var degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(angle), 0f, 1f)) * Angles.Rad2Deg;
            var t = degrees <= 1e-3f ? 1f : Math.Min(1f, AngularSpeed * dt / degrees);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, t);
        }
    }

    /// <summary>A corner counts as passed when close, or once the agent is beyond it along the next leg.</summary>
    private bool Reached(Vector3 corner, Vector3 next)
    {
        var toCorner = Flat(corner - _nextPosition);
        return toCorner.Length() < 0.1f || Vector3.Dot(toCorner, Flat(next - corner)) < 0f;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
