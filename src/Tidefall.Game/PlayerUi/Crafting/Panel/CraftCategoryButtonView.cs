using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>A category tab of the craft panel: the "craft_category" it filters by.</summary>
public sealed class CraftCategoryButtonView : Component
{
    public string Category { get; set; } = "";

    public UiWidget? Background { get; set; }
}
