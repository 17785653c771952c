namespace Tidefall.Game.Player.Stats;

/// <summary>Where a stat stands against its bounds.</summary>
public enum PlayerStatState
{
    Zero = 0,
    Low = 1,
    Normal = 2,
}
