namespace Tidefall.Game.Creatures.Animals;

/// <summary>How fast an animal's alert rises while it sees targets and falls without, and where it takes or drops one.</summary>
public readonly record struct AnimalAlert(float RisePerSecond, float FallPerSecond, float TakeAbove = 0.5f, float DropBelow = 0.1f);
