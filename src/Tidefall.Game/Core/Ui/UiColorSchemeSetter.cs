using Tidefall.Host.Objects;
using Tidefall.Host.Ui;

namespace Tidefall.Game.Core.Ui;

/// <summary>Colours the widget of its object from the current scheme; under "default" templates keep their colours.</summary>
public sealed class UiColorSchemeSetter : Component
{
    /// <summary>The colour's name in the scheme.</summary>
    public string WidgetType { get; set; } = "";

    public void ApplyColor()
    {
        if (UiColorSchemeRegistry.Current is not { } scheme || scheme.Name == UiColorSchemeRegistry.DefaultScheme) return;
        var color = UiColorSchemeRegistry.GetColor(WidgetType);
        var widget = GetComponent<UiWidget>();
        if (widget != null) widget.Color = color;
    }
}
