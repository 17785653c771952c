using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Core.Ui;

/// <summary>
/// Recolours the renderer's own copy of its first material from the current scheme, each time it is enabled and
/// when asked; under "default" the material keeps its colour.
/// </summary>
public sealed class UiMaterialColorSchemeSetter : Component
{
    /// <summary>The colour name looked up in the current scheme.</summary>
    public string WidgetType { get; set; } = "";

    public void ApplyColor()
    {
        if (UiColorSchemeRegistry.Current?.Name is null or UiColorSchemeRegistry.DefaultScheme) return;
        var color = UiColorSchemeRegistry.GetColor(WidgetType);
        if (GetComponent<MeshRenderer>() is { SharedMaterials.Count: > 0 } renderer) renderer.Materials[0].Color = color;
    }

    protected override void OnEnabled() => ApplyColor();
}
