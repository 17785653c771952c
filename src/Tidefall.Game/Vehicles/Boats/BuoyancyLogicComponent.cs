using System.Globalization;
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Logging;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Boats;

/// <summary>
/// Floats a hull: its box collider is split into a few sample points, and each point under the surface is pushed
/// up by its share of the displaced water and slowed by the water's drag.
/// </summary>
public sealed class BuoyancyLogicComponent : EntityLogicComponent
{
    public const float WaterDensity = 1000f;
    public const float WaterDrag = 0.1f;

    private readonly List<Vector3> _voxels = [];
    private Rigidbody? _body;

    [TemplateField]
    public float Density { get; private set; } = 500f;

    [TemplateField]
    public int SlicesPerAxis { get; private set; } = 2;

    [TemplateField]
    public int VoxelsLimit { get; private set; } = 16;

    public float WaterLevel { get; set; }

    /// <summary>The sample points in the hull's own space.</summary>
    public IReadOnlyList<Vector3> Voxels => _voxels;

    public float VoxelHalfHeight { get; private set; }

    public Vector3 VoxelForce { get; private set; }

    public bool IsReady => _body != null;

    public float GetWaterLevel(float x, float z) => WaterLevel;

    /// <summary>Builds the sample points and the force each carries; the object's own init calls it.</summary>
    public void Setup()
    {
        _body = GetComponent<Rigidbody>();
        if (_body == null)
        {
            Log.Warning($"[Buoyancy] \"{Name}\" has no rigid body; one is added");
            _body = SceneObject.AddComponent<Rigidbody>();
        }
        _voxels.Clear();
        if (GetComponent<BoxCollider>() is not { } hull)
        {
            Log.Warning($"[Buoyancy] \"{Name}\" has no box collider to float on");
            return;
        }
        var size = hull.Size;
        var slices = Math.Max(1, SlicesPerAxis);
        VoxelHalfHeight = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / (2f * slices);
        _body.CenterOfMass = hull.Center;
        var min = hull.Center - size * 0.5f;
        for (var i = 0; i < slices; i++)
        {
            for (var j = 0; j < slices; j++)
            {
                for (var k = 0; k < slices; k++)
                    _voxels.Add(min + new Vector3(i + 0.5f, j + 0.5f, k + 0.5f) * size / slices);
            }
        }
        MergeToLimit();
        var mass = _body.Mass;
        var gravity = MathF.Abs(PhysicsWorld.Install(Engine).Gravity.Y);
        VoxelForce = new Vector3(0f, mass / Density * gravity * WaterDensity / _voxels.Count, 0f);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Buoyancy] Name=\"{0}\" volume={1:0.0}, mass={2:0.0}, density={3:0.0}",
            Name, mass / Density, mass, Density));
    }

    public void ApplyForces()
    {
        if (_body == null) return;
        foreach (var voxel in _voxels)
        {
            var p = Transform.TransformPoint(voxel);
            if (ForceAt(p, _body.GetPointVelocity(p)) is { } force) _body.AddForceAtPosition(force, p);
        }
    }

    /// <summary>The force on a sample point at <paramref name="p"/> moving at <paramref name="velocity"/>; none above the surface.</summary>
    public Vector3? ForceAt(Vector3 p, Vector3 velocity)
    {
        if (_body == null || WaterLevel <= p.Y - VoxelHalfHeight) return null;
        var k = Math.Clamp((WaterLevel - p.Y) / (2f * VoxelHalfHeight) + 0.5f, 0f, 1f);
        return -WaterDrag * _body.Mass * velocity + MathF.Sqrt(k) * VoxelForce;
    }

    protected override void Init() => Setup();

    // The closest pair, first found in index order, becomes its midpoint at the end, until the limit holds.
    private void MergeToLimit()
    {
        while (VoxelsLimit > 1 && _voxels.Count > VoxelsLimit && _voxels.Count > 2)
        {
            var (a, b, best) = (0, 1, float.MaxValue);
            for (var i = 0; i < _voxels.Count; i++)
            {
                for (var j = i + 1; j < _voxels.Count; j++)
                {
                    var d = Vector3.DistanceSquared(_voxels[i], _voxels[j]);
                    if (d >= best) continue;
                    (a, b, best) = (i, j, d);
                }
            }
            var mid = (_voxels[a] + _voxels[b]) * 0.5f;
            _voxels.RemoveAt(b);
            _voxels.RemoveAt(a);
            _voxels.Add(mid);
        }
    }
}
