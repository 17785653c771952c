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

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second gained or lost each second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How near the destination the agent stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slows down towards the end of the path rather than overshooting it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>The agent's radius in metres (set by the game; the movement does not read it).</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The agent's height in metres (set by the game; the movement does not read it).</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The areas the agent may cross.</summary>
    public int AreaMask { get; set; } = NavAreas.AllAreas;

    /// <summary>Whether the agent moves its transform; when false the owner moves it.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the agent turns its transform to where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Set by the game; the agent stays upright either way.</summary>
    public bool UpdateUpAxis { get; set; } = true;

    /// <summary>Holds the agent where it is, keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent stands on a baked surface.</summary>
    public bool IsOnNavMesh => _data != null && _data.IsBaked && _data.System != null;

    /// <summary>The current path.</summary>
    public NavMeshPath Path { get; } = new();

    /// <summary>Whether the agent has a path to follow.</summary>
    public bool HasPath => Path.Corners.Length > 0;

    /// <summary>Paths are planned at once, so a path is never pending.</summary>
    public bool PathPending => false;

    /// <summary>Whether the current path reaches its destination.</summary>
    public NavMeshPathStatus PathStatus => Path.Status;

    /// <summary>The end of the current path (the reachable point nearest the target for a partial path).</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>How the agent moved last frame, in metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>How the agent would like to move, in metres per second.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>The corner the agent heads for now.</summary>
    public Vector3 SteeringTarget => HasPath ? Path.Corners[Math.Min(_corner, Path.Corners.Length - 1)] : _nextPosition;

    /// <summary>Metres left along the path; 0 without one.</summary>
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

    /// <summary>Drops the path; the agent stops.</summary>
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

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        var nav = NavigationSystem.Install(Engine);
        nav.AddAgent(this);
        if (Place(nav, Transform.Position) && UpdatePosition) Transform.Position = _nextPosition;
    }

    /// <inheritdoc/>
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
