using Tidefall.Game.World.Global;

namespace Tidefall.Game.World.Travel;

/// <summary>The boat the player is driving, as the trip sees it: its global entity and the fuel cells in its tank.</summary>
public interface IDrivenBoat
{
    GlobalBoatEntity Boat { get; }

    int GetFuelCellCount();

    /// <summary>Removes the cells only when the tank holds at least that many.</summary>
    void RemoveFuelCells(int count);
}
