using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.World.Resources;

/// <summary>Scales a terrain's detail density by the preset's grass amount; the terrain draws no grass yet, so only the factor is kept.</summary>
public sealed class TerrainControllerMarker : Component
{
    [TemplateField]
    public float MaxDetailsDensity { get; set; } = 1f;

    public float DetailDensity { get; private set; }

    public void SetDetailDensity(float factor) => DetailDensity = MaxDetailsDensity * factor;
}
