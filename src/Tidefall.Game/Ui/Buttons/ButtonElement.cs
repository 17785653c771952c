using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Buttons;

/// <summary>One part of a custom button: what it plays and the widget that plays it.</summary>
public sealed class ButtonElement
{
    public ButtonElementType ElementType { get; set; }

    public UiWidget? Widget { get; set; }
}
