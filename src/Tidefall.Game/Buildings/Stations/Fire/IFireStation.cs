namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>What a station's start-fire button asks of it.</summary>
public interface IFireStation
{
    bool IsFireWorking();

    void TurnOnFire();

    void TurnOffFire();
}
