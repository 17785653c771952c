using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Game.Level;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>A creature's brain: its blackboard and the one tree built over it, fed with the creature's events.</summary>
public abstract class CreatureBehaviour
{
    public const string MainBranch = "_mainBehavior";

    /// <summary>The area of the box baked around the player, where a chase of the player is planned.</summary>
    public const string RuntimeBakeArea = "RuntimeBake";

    // Taken when the creature is made: the level it lives in owns the box around the player.
    private readonly GameContext _game = GameContext.Current;

    public BehaviourTree Tree { get; } = new();

    public abstract CreatureStates Blackboard { get; }

    public void Tick(float dt) => Tree.Tick(dt);

    public void ResetTree() => Tree.ResetNodes(null);

    public virtual void OnEvent(string name, object?[] payload)
    {
        var owner = Blackboard.Owner;
        switch (name)
        {
            case CreatureEvents.CurrentTargetChanged when owner.IsLifeFormAlive:
                if (Blackboard.Target == null && owner.Vitals != null) owner.Vitals.CalmFactor += GameRandom.Range(-1f, 1f);
                OnTargetChanged();
                break;
            case CreatureEvents.OnDead:
                Blackboard.Target = null;
                if (owner.Vitals != null)
                {
                    owner.Vitals.CalmFactor = 0f;
                    owner.Vitals.AlertFactor = 0f;
                }
                Tree.ResetNodes(MainBranch);
                break;
        }
    }

    /// <summary>Sets off to a random point of the animal's zone; Failure without a zone or a point.</summary>
    protected BehaviourTreeStatus MoveToZonePoint(bool snapToGround)
    {
        var owner = Blackboard.Owner;
        if (owner.SpawnZone is not ICreatureSpawnZone zone || !zone.FindRandomNavMeshPoint(out var point)) return BehaviourTreeStatus.Failure;
        owner.MoveTo(point, snapToGround);
        return BehaviourTreeStatus.Success;
    }

    /// <summary>A chase of the player is planned on the box baked around the player.</summary>
    protected BehaviourTreeStatus SwitchToPlayerMesh()
    {
        if (Blackboard.Target is { Player: true })
            Blackboard.Owner.SetNavArea((_game.LevelIfAny?.Services as GameLevelServices)?.NavMeshBuilder, RuntimeBakeArea);
        return BehaviourTreeStatus.Success;
    }

    /// <summary>After the calm has moved on a lost target: how far the tree goes back.</summary>
    protected abstract void OnTargetChanged();
}
