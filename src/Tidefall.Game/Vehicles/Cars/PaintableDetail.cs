/*
 * Finds one material of the part's mesh renderer by its template name on creation and recolours it
 * on request.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>A part of a vehicle model whose named material takes the body colour.</summary>
public sealed class PaintableDetail : Component
{
    public const string CarBodyGroup = "CarBody";

    private Material? _material;

    [TemplateField]
    public string PaintableDetailsGroupName { get; private set; } = "";

    [TemplateField]
    public string PaintableMatName { get; private set; } = "";

    /// <summary>
    /// Changes nothing while no material is held, as when the part has no mesh renderer.
    /// </summary>
    public void SetColor(Color color)
    {
        if (_material != null) _material.Color = color;
    }

    protected override void OnCreated()
    {
        // Looked up once, so a renderer added later is not picked up.
        if (GetComponent<MeshRenderer>() is { } renderer) _material = CommonHelpers.FindInstanceMaterial(renderer, PaintableMatName);
    }
}
