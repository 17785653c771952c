using Tidefall.Game.Items.Templates;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>One piece of clothing on the figure, shown for the clothing items of its view type.</summary>
public sealed class HumanCharacterClothItemView : Component
{
    [TemplateField]
    public string ItemType { get; private set; } = "";

    [TemplateField]
    public WearPoint WearPoint { get; private set; }

    /// <summary>The renderer whose material takes the item's colour; none keeps the modelled colours.</summary>
    [TemplateField]
    public MeshRenderer? MaterialToColor { get; private set; }

    public WearPoint Show(Color? color)
    {
        SceneObject.SetActive(true);
        if (MaterialToColor?.Material is { } material) material.Color = color ?? Color.White;
        return WearPoint;
    }

    public WearPoint Hide()
    {
        SceneObject.SetActive(false);
        return WearPoint;
    }
}
