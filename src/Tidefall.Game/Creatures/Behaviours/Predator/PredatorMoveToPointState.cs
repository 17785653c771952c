/*
 * Gives predators their own sealed type of the shared move-to-point state, used for returning to
 * the zone.
 */
using Tidefall.Game.Creatures.Behaviours.Common;

namespace Tidefall.Game.Creatures.Behaviours.Predator;

public sealed class PredatorMoveToPointState : CreatureMoveToPointState;
