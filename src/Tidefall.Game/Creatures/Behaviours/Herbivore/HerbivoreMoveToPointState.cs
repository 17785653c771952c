/*
 * Gives herbivores their own sealed type of the shared move-to-point state, with nothing added.
 */
using Tidefall.Game.Creatures.Behaviours.Common;

namespace Tidefall.Game.Creatures.Behaviours.Herbivore;

public sealed class HerbivoreMoveToPointState : CreatureMoveToPointState;
