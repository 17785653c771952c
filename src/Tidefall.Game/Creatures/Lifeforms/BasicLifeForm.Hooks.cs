using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Hits;

namespace Tidefall.Game.Creatures.Lifeforms;

// What the kinds of creature override; empty in the base.
public abstract partial class BasicLifeForm
{
    protected virtual void OnInit()
    {
    }

    protected virtual void OnTick(float dt)
    {
    }

    /// <summary>The object is being destroyed (the host's own destroy call is taken by the base).</summary>
    protected virtual void OnLifeFormDestroyed()
    {
    }

    protected virtual void OnHit(HitMessage message)
    {
    }

    protected virtual void OnTargetReached(bool failed)
    {
    }

    protected virtual void OnActivated()
    {
    }

    protected virtual void OnPushed()
    {
    }

    protected virtual void OnKill()
    {
    }

    public virtual void OnAnimationEvent(string name)
    {
    }

    /// <summary>The tree of the creature's behaviour, for the debugging overlay; none in the base.</summary>
    public virtual BehaviourTree? GetBehaviourTree() => null;
}
