using Tidefall.Game.Creatures.Lifeforms;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>A creature as a car meets it: alive while it has health, its maximum from its template.</summary>
public sealed class LifeFormVictim(BasicLifeForm lifeForm) : IRunOverVictim
{
    public bool IsAlive => lifeForm.IsAlive && lifeForm.IsLifeFormAlive;

    public float MaxHealth => lifeForm.GetMaxHealth();

    public void Kill() => lifeForm.Kill();
}
