using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Core.Ui;

/// <summary>Recolours the widget on its object from the current scheme; under "default" the template's colour stays.</summary>
public sealed class UiColorSchemeSetter : Component
{
    /// <summary>The colour name looked up in the current scheme.</summary>
    public string WidgetType { get; set; } = "";

    public void ApplyColor()
    {
        if (UiColorSchemeRegistry.Current?.Name is null or UiColorSchemeRegistry.DefaultScheme) return;
        var color = UiColorSchemeRegistry.GetColor(WidgetType);
        if (GetComponent<UiWidget>() is { } widget) widget.Color = color;
    }
}
