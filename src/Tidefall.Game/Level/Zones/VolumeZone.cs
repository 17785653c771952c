using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Zones;

/// <summary>A box area whose points lie at the zone's own height (water, caves).</summary>
public sealed class VolumeZone : Component, IZoneShape
{
    [TemplateField]
    private Vector3 _bounds = Vector3.One;

    public Vector3 GetBounds() => _bounds;

    public Vector3 GetRandomPoint() => RandomInBox(Transform.Position, _bounds);

    /// <summary>X then Z drawn within the half-extents around the position; Y is the position's.</summary>
    internal static Vector3 RandomInBox(Vector3 position, Vector3 bounds)
    {
        var x = position.X + GameRandom.Range(-bounds.X, bounds.X);
        var z = position.Z + GameRandom.Range(-bounds.Z, bounds.Z);
        return new Vector3(x, position.Y, z);
    }
}
