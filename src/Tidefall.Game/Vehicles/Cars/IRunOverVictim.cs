namespace Tidefall.Game.Vehicles.Cars;

/// <summary>What a car can run over: something living with a maximum health, which the run-over kills.</summary>
public interface IRunOverVictim
{
    bool IsAlive { get; }

    float MaxHealth { get; }

    void Kill();
}
