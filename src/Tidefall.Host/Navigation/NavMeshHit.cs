using System.Numerics;

namespace Tidefall.Host.Navigation;

/// <summary>The answer of a sample or a surface raycast.</summary>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, float Distance, int Area)
{
    /// <summary>Bit of the area found, as masks use it.</summary>
    public int Mask => Hit ? 1 << Area : 0;
}
