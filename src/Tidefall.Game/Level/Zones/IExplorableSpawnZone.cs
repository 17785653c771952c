namespace Tidefall.Game.Level.Zones;

/// <summary>A creature spawn zone as its explore zone sees it.</summary>
public interface IExplorableSpawnZone
{
    bool IsExplored();

    void SetExplored(bool explored);
}
