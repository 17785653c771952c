/*
 * Moves a fish in straight legs: MoveTo records a leg, Tick interpolates along it, and NewTarget
 * picks the next once Progress reaches 1. Zone must be set before Spawn, or the fish gets no first
 * target. The zone makes a leg a bite run by setting Action to ToRod, which NewTarget reports back
 * on arrival.
 */
using System.Numerics;
using Tidefall.Game.Core.Pooling;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Fish;

/// <summary>A visible fish swimming from point to point of its zone, or to a bobber when the zone sends it.</summary>
public sealed class FishController : Component, IPoolable
{
    public const float SwimSpeed = 1.5f;
    public const float BiteDistance = 1f;

    private Vector3 _start;
    private Vector3 _target;
    private float _elapsed;
    private float _duration;

    public bool IsCaught { get; private set; }

    public bool IsActive { get; private set; }

    public FishSpawnZoneLogicComponent? Zone { get; set; }

    public FishSlot? Slot { get; set; }

    public FishMoveAction Action { get; set; }

    public float Speed { get; set; } = SwimSpeed;

    public float Progress { get; private set; } = 1f;

    public Vector3 Target => _target;

    public void Init()
    {
        Speed = SwimSpeed;
        Progress = 1f;
    }

    public void Spawn(Vector3 position)
    {
        IsActive = true;
        Transform.Position = position;
        if (Zone != null) MoveTo(Zone.RandomFishPoint());
    }

    public void MoveTo(Vector3 target)
    {
        _start = Transform.Position;
        _target = target;
        var offset = target - _start;
        if (offset.LengthSquared() > 1e-8f) Transform.Forward = Vector3.Normalize(offset);
        var distance = offset.Length();
        // A target this near counts as reached at once, so a bite run is reported from here, and
        // NewTarget calls back with another point.
        if (distance <= BiteDistance)
        {
            Progress = 1f;
            NewTarget();
            return;
        }
        _elapsed = 0;
        Progress = 0;
        // Speed is read only here, so it must be set before the call: 30 m take 20 s at 1.5 and 10
        // s at 3.
        _duration = distance / Speed;
    }

    public void Tick(float dt)
    {
        if (!IsActive || IsCaught) return;
        if (Progress >= 1f)
        {
            NewTarget();
            return;
        }
        _elapsed += dt;
        // Progress may pass 1, but the clamp stops the fish exactly on its target; the next tick
        // then picks a new one.
        Progress = _elapsed / _duration;
        Transform.Position = _start + (_target - _start) * Math.Clamp(Progress, 0f, 1f);
    }

    /// <summary>Arriving at the bobber is the bite; then the fish swims on freely.</summary>
    public void NewTarget()
    {
        if (Action == FishMoveAction.ToRod) Zone?.OnFishReachedBobber(this);
        // Both are reset before MoveTo, so a next leg short enough to end at once cannot report a
        // second bite.
        Speed = SwimSpeed;
        Action = FishMoveAction.Simple;
        if (Zone != null) MoveTo(Zone.RandomFishPoint());
    }

    public bool IsFree() => !IsCaught && IsActive && Action == FishMoveAction.Simple;

    /// <summary>The rod caught it: its place is spent and it goes back to the pool.</summary>
    public void Catch()
    {
        // Set first, because the slot copies this flag before pushing the fish to the pool, where
        // OnPushToPool clears it.
        IsCaught = true;
        Slot?.OnClusterDeactivated();
        Zone?.ReleaseFish(this);
    }

    public void OnPushToPool()
    {
        Slot = null;
        IsActive = false;
        IsCaught = false;
        Action = FishMoveAction.Simple;
    }

    public void OnPopFromPool()
    {
    }

    public Transform GetTransform() => Transform;
}
