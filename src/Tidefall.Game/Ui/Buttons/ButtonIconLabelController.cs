using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Buttons;

/// <summary>Names a button's icon and label for views that colour them.</summary>
public sealed class ButtonIconLabelController : Component
{
    public UiSprite? Icon { get; set; }

    public UiLabel? Label { get; set; }
}
