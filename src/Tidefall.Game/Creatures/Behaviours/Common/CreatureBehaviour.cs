using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>A creature's brain: its blackboard and the one tree built over it, fed with the creature's events.</summary>
public abstract class CreatureBehaviour
{
    public const string MainBranch = "_mainBehavior";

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

    /// <summary>After the calm has moved on a lost target: how far the tree goes back.</summary>
    protected abstract void OnTargetChanged();
}
