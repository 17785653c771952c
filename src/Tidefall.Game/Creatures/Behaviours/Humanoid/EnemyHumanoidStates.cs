using System.Numerics;
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Humanoids;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

/// <summary>A humanoid's blackboard, with its nine states made once.</summary>
public sealed class EnemyHumanoidStates : CreatureStates
{
    public EnemyHumanoidStates(EnemyHumanoid owner) : base(owner)
    {
        Humanoid = owner;
        foreach (var state in new CreatureState[] { IdleState, WalkToPointState, RunToPointState, LookAtState, ShootState, PatrolState, ChaseState, RestState, DeathState })
            state.Init(this);
    }

    public EnemyHumanoid Humanoid { get; }

    /// <summary>Changed only through <see cref="EnemyHumanoid.ReserveWaypoint"/>, which frees the one before.</summary>
    public NavigationWaypoint? Waypoint { get; set; }

    public Vector3 LookAtPoint { get; set; }

    /// <summary>The base's alarm gave the target: the alert is held while it lasts.</summary>
    public bool AlertedByBase { get; set; }

    public EnemyHumanoidIdleState IdleState { get; } = new();

    public EnemyHumanoidWalkToPointState WalkToPointState { get; } = new();

    public EnemyHumanoidRunToPointState RunToPointState { get; } = new();

    public EnemyHumanoidLookAtState LookAtState { get; } = new();

    public EnemyHumanoidShootState ShootState { get; } = new();

    public EnemyHumanoidPatrolState PatrolState { get; } = new();

    public EnemyHumanoidChaseState ChaseState { get; } = new();

    public EnemyHumanoidRestState RestState { get; } = new();

    public EnemyHumanoidDeathState DeathState { get; } = new();
}
