using System.Numerics;

namespace Tidefall.Game.Level.Zones;

public sealed class TriangulateZoneApi : ZoneApi
{
    public Vector3 Center { get; private set; }

    protected override void Init() => ComputeCenter();

    public void ComputeCenter() => Center = ComputeMeshCenter();

    /// <summary>A mesh point on the terrain; the zero vector, without terrain height, when there is no mesh.</summary>
    public override Vector3 GetRandomPoint() => RandomMeshPoint() is { } point ? OnTerrain(point) : Vector3.Zero;

    public override Vector3 GetCenter() => Center;
}
