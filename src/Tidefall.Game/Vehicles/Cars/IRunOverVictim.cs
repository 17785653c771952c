namespace Tidefall.Game.Vehicles.Cars;

/// <summary>What a car can run over, found on the victim's hit collider: a living creature with a maximum health.</summary>
public interface IRunOverVictim
{
    bool IsAlive { get; }

    float MaxHealth { get; }

    void Kill();
}
