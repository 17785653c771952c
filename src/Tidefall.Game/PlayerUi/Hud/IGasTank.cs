namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>A vehicle's fuel tank as the HUD reads it: the fuel cells it holds and how full it is.</summary>
public interface IGasTank
{
    int GetFuelCellCount();

    /// <summary>0 to 1; an empty maximum reads as 0.</summary>
    float GetFillRatio();
}
