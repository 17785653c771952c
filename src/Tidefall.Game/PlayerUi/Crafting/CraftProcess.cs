namespace Tidefall.Game.PlayerUi.Crafting;

/// <summary>A running hand craft: here only how many items it makes. The rest comes with crafting.</summary>
public sealed class CraftProcess(int amount)
{
    /// <summary>The craftable's amount when the process was made.</summary>
    public int Amount { get; } = amount;
}
