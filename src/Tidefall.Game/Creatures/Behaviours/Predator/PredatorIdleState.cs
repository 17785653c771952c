/*
 * Sets up the animals' idle state with the Idle trigger and the arguments 3 and 9.
 */
using Tidefall.Game.Creatures.Behaviours.Animals;

namespace Tidefall.Game.Creatures.Behaviours.Predator;

public sealed class PredatorIdleState() : AnimalIdleState(CreatureTriggers.Idle, 3, 9);
