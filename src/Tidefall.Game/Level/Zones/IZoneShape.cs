using System.Numerics;

namespace Tidefall.Game.Level.Zones;

/// <summary>A box area that spawn zones draw random points from.</summary>
public interface IZoneShape
{
    Vector3 GetRandomPoint();

    /// <summary>The half-extents of the box.</summary>
    Vector3 GetBounds();
}
