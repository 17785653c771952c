using Tidefall.Game.Creatures.Behaviours.Trees.Debug;

namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>One node of a behaviour tree.</summary>
public interface IBehaviourNode
{
    BehaviourTreeStatus Tick(float dt);

    /// <summary>Drops the node's run state (remembered child, chosen branch, entered state).</summary>
    void Reset();

    string Name();

    /// <summary>Makes this node's box at <paramref name="depth"/> and connects its children's boxes below it.</summary>
    BehaviourTreeGraphNode BuildDebugNode(int depth);
}
