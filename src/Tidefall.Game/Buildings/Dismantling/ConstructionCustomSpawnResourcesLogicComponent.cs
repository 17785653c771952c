namespace Tidefall.Game.Buildings.Dismantling;

/// <summary>The refund of a custom construction.</summary>
public sealed class ConstructionCustomSpawnResourcesLogicComponent : SpawnResourcesLogicComponent;
