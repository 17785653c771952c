namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>The first child that does not succeed; Success when all succeed or there are none.</summary>
public sealed class SequenceNode(string name, params IBehaviourNode[] childrens)
    : CompositeNode(name, childrens, BehaviourTreeStatus.Success);
