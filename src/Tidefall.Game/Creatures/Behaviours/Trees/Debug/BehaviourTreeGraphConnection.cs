namespace Tidefall.Game.Creatures.Behaviours.Trees.Debug;

/// <summary>A line from a parent's box to a child's.</summary>
public sealed class BehaviourTreeGraphConnection(BehaviourTreeGraphConnectionPoint inPoint, BehaviourTreeGraphConnectionPoint outPoint)
{
    /// <summary>The child's In point.</summary>
    public BehaviourTreeGraphConnectionPoint InPoint { get; } = inPoint;

    /// <summary>The parent's Out point.</summary>
    public BehaviourTreeGraphConnectionPoint OutPoint { get; } = outPoint;
}
