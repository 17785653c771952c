using Tidefall.Game.Context;
using Tidefall.Game.Player.View;

namespace Tidefall.Game.Vehicles;

/// <summary>What a driver's Exit and Map buttons do in any vehicle.</summary>
public static class VehicleCabin
{
    /// <summary>The level's player steps out of <paramref name="unit"/>; without a unit (no view bound yet) nothing.</summary>
    public static void Exit(GameContext game, IControlUnit? unit)
    {
        if (unit != null && game.LevelPlayer is PlayerViewController player) player.ExitControlUnit(unit);
    }

    public static void OpenMap(GameContext game) => game.WorldIfAny?.OpenGlobalMap();
}
