/*
 * Links an animal's senses, hits and movement to its behaviour tree. Each tick updates the alert
 * first and then runs the tree, so a target taken or dropped is seen by the tree in the same tick.
 * The blackboard holds the target and the move flags, which this class writes and the states read.
 * Subclasses supply the alert rates and the behaviour, which OnInit creates; until then most
 * methods here do nothing.
 */
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Entities.Targets;

namespace Tidefall.Game.Creatures.Animals;

/// <summary>
/// What hunters and prey share: an alert that rises while targets are seen and falls without, the nearest target
/// taken or dropped at its thresholds, hits that make the attacker the target, and a body that goes limp at death.
/// </summary>
public abstract class AnimalLifeForm : BasicLifeForm
{
    private static readonly object?[] NoArguments = [];

    public CreatureBehaviour? Behaviour { get; private set; }

    protected abstract AnimalAlert Alert { get; }

    protected abstract CreatureBehaviour CreateBehaviour();

    public ImTarget? CurrentTarget => Behaviour?.Blackboard.Target;

    protected override void OnInit()
    {
        Behaviour = CreateBehaviour();
    }

    protected override void OnTick(float dt)
    {
        UpdateAlert(dt);
        Behaviour?.Tick(dt);
    }

    /// <summary>Whether the alert is held at 0 and no target taken.</summary>
    protected virtual bool HoldsAlert => false;

    public void UpdateAlert(float dt)
    {
        if (Vitals == null || Behaviour == null) return;
        if (HoldsAlert)
        {
            Vitals.AlertFactor = 0f;
            return;
        }
        var finder = TargetFinder;
        var sees = finder is { HasTargets: true };
        Vitals.AlertFactor += sees ? Alert.RisePerSecond * dt : -Alert.FallPerSecond * dt;
        // Between DropBelow and TakeAbove neither branch acts, so an alert hovering near one
        // threshold does not make the target flicker.
        if (Vitals.AlertFactor > Alert.TakeAbove)
        {
            // A target already held is kept even when another one heads the buffer.
            if (CurrentTarget == null && sees) SetTarget(finder!.TargetsBuffer[0]);
        }
        else if (Vitals.AlertFactor < Alert.DropBelow && CurrentTarget != null)
        {
            SetTarget(null);
        }
    }

    public void SetTarget(ImTarget? target)
    {
        if (Behaviour == null) return;
        // Stored before the event goes out, because the behaviour's handler reads the new target
        // from the blackboard.
        Behaviour.Blackboard.Target = target;
        SendEvent(CreatureEvents.CurrentTargetChanged);
    }

    protected void SendEvent(string name, object?[]? payload = null) => Behaviour?.OnEvent(name, payload ?? NoArguments);

    protected override void OnHit(HitMessage message)
    {
        if (!IsLifeFormAlive)
        {
            SendEvent(CreatureEvents.OnDead);
            return;
        }
        // Full alert keeps an unseen attacker as target for a while: at a fall of 0.4 per second,
        // the drop from 1 to 0.1 takes 2.25 s.
        if (Vitals != null) Vitals.AlertFactor = 1f;
        if (CurrentTarget == null) SetTarget(message.Source);
    }

    /// <summary>
    /// The mover's report reaches the tree only through these flags: MoveResult stays Running until
    /// MoveFinished, then MoveFailed decides between Failure and Success.
    /// </summary>
    protected override void OnTargetReached(bool failed)
    {
        if (Behaviour == null) return;
        Behaviour.Blackboard.MoveFailed = failed;
        Behaviour.Blackboard.MoveFinished = true;
    }

    protected override void OnActivated() => Behaviour?.ResetTree();

    protected override void OnPushed() => SetRagdoll(false);

    protected override void OnKill()
    {
        // Keeps a repeated kill from sending OnDead again.
        if (!IsLifeFormAlive) return;
        SetHealth(0f);
        SendEvent(CreatureEvents.OnDead);
    }

    public override BehaviourTree? GetBehaviourTree() => Behaviour?.Tree;
}
