/*
 * Gives herbivores their own death state type, with its behaviour inherited.
 */
using Tidefall.Game.Creatures.Behaviours.Animals;

namespace Tidefall.Game.Creatures.Behaviours.Herbivore;

public sealed class HerbivoreDeathState : AnimalDeathState;
