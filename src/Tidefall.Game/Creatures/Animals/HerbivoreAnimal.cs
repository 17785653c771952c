/*
 * Supplies the alert rates and behaviour that AnimalLifeForm runs on.
 */
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Herbivore;

namespace Tidefall.Game.Creatures.Animals;

/// <summary>An animal that notices and flees.</summary>
public sealed class HerbivoreAnimal : AnimalLifeForm
{
    /// <summary>
    /// From 0, the alert passes 0.5 after 2 s of sight.
    /// </summary>
    private static readonly AnimalAlert HerbivoreAlert = new(0.25f, 0.4f);

    protected override AnimalAlert Alert => HerbivoreAlert;

    protected override CreatureBehaviour CreateBehaviour() => new HerbivoreBehaviour(this);
}
