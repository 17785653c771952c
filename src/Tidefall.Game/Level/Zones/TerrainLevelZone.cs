using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Zones;

/// <summary>A box area whose points lie on the terrain.</summary>
public sealed class TerrainLevelZone : Component, IZoneShape
{
    [TemplateField]
    private Vector3 _bounds = Vector3.One;

    public Vector3 GetBounds() => _bounds;

    public Vector3 GetRandomPoint() => ZoneApi.OnTerrain(VolumeZone.RandomInBox(Transform.Position, _bounds));
}
