using Tidefall.Game.Creatures.Behaviours.Animals;

namespace Tidefall.Game.Creatures.Behaviours.Herbivore;

/// <summary>Always keeps to the navigation surface, zone or not.</summary>
public sealed class HerbivoreRandomWalkState : AnimalRandomWalkState;
