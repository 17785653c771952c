namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>What a node's tick came to. From <see cref="BehaviourState.CanEnter"/>, Running means the state may be entered.</summary>
public enum BehaviourTreeStatus
{
    Success = 0,
    Failure = 1,
    Running = 2,
}
