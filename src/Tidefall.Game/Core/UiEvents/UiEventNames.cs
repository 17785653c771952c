/*
 * Shared texts for UiEvent.Text, which is a plain string. Spelling styles differ between entries
 * and C# string equality is case-sensitive, so use the constants, not retyped literals.
 */
namespace Tidefall.Game.Core.UiEvents;

/// <summary>The texts of the UI events sent in the game.</summary>
public static class UiEventNames
{
    public const string ReachedMaxItemOnScene = "reached_max_item_on_scene";
    public const string WellError = "well_error";
    public const string EmptyHud = "EmptyHUD";
    public const string PreviousHudType = "PreviousHudType";
    public const string ShowItemHolderTooltip = "ShowItemHolderTooltip";
    public const string HideItemHolderTooltip = "HideItemHolderTooltip";
    public const string ShowHitIndicator = "show_hit_indicator";
}
