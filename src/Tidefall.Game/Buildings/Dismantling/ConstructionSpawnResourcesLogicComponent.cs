namespace Tidefall.Game.Buildings.Dismantling;

/// <summary>The refund of a construction part.</summary>
public sealed class ConstructionSpawnResourcesLogicComponent : SpawnResourcesLogicComponent;
