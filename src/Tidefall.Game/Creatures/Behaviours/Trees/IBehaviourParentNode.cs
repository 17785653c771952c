namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>A node that takes children after it was made.</summary>
public interface IBehaviourParentNode
{
    void AddChild(IBehaviourNode child);
}
