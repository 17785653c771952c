namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>The first child that does not fail; Failure when all fail or there are none.</summary>
public sealed class SelectorNode(string name, params IBehaviourNode[] childrens)
    : CompositeNode(name, childrens, BehaviourTreeStatus.Failure);
