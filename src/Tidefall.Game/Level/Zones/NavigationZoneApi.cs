using System.Numerics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Zones;

/// <summary>A mesh zone for creatures' walking areas; its state is kept for its users.</summary>
public sealed class NavigationZoneApi : ZoneApi
{
    private Vector3 _center;

    [TemplateField]
    public NavZoneApiState State { get; set; }

    protected override void Init() => ComputeCenter();

    public void ComputeCenter() => _center = ComputeMeshCenter();

    public void SetCenter(Vector3 center) => _center = center;

    public override Vector3 GetCenter() => _center;

    /// <summary>The mesh point before the terrain height is applied; zero without a mesh.</summary>
    public Vector3 GetRandomMeshPoint() => RandomMeshPoint() ?? Vector3.Zero;

    public override Vector3 GetRandomPoint() => OnTerrain(GetRandomMeshPoint());
}
