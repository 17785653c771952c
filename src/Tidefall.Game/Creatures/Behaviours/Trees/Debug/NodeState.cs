namespace Tidefall.Game.Creatures.Behaviours.Trees.Debug;

/// <summary>What a box shows of its node's last status.</summary>
public enum NodeState
{
    Default = 0,
    Running = 1,
    Success = 2,
    Fail = 3,
}
