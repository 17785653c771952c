namespace Tidefall.Game.Creatures.Behaviours.Trees.Debug;

/// <summary>Whether the creature debugging overlay may be opened (the "--debug-ai" option); one per engine.</summary>
public sealed class AiDebugSwitch
{
    public bool Enabled { get; set; }
}
