using Tidefall.Game.Creatures.Behaviours.Common;

namespace Tidefall.Game.Creatures.Behaviours.Herbivore;

/// <summary>Always keeps to the navigation surface, zone or not.</summary>
public sealed class HerbivoreRandomWalkState : CreatureRandomWalkState;
