namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>The names of the tooltip events a long tap on a slot publishes.</summary>
public static class ItemHolderTooltipEvents
{
    public const string Show = "ShowItemHolderTooltip";
    public const string Hide = "HideItemHolderTooltip";
}
