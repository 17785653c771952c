using Tidefall.Game.World.Water;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Vehicles;

/// <summary>
/// A point of a vehicle that tells, once a frame, whether it is in one of the level's water volumes and at which
/// level: inside a volume's bounds, over terrain that stays below the volume's top.
/// </summary>
public abstract class VehicleWaterSensor : Component, IFrameUpdate
{
    private readonly List<Collider> _waters = [];

    public bool IsInWater { get; private set; }

    public float WaterLevel { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Collects the water volumes of the level as it is now.</summary>
    public void Init()
    {
        _waters.Clear();
        foreach (var volume in Engine.Objects.FindAll<WaterVolumeLogicComponent>())
        {
            if (volume.GetComponent<Collider>() is { } bounds) _waters.Add(bounds);
        }
        IsInitialized = true;
        Check();
    }

    public void OnFrame()
    {
        if (IsInitialized) Check();
    }

    public bool Check()
    {
        var p = Transform.Position;
        var terrain = Terrain.Active;
        foreach (var collider in _waters)
        {
            var bounds = collider.Bounds;
            if (!bounds.Contains(p)) continue;
            var top = bounds.Center.Y + bounds.Extents.Y;
            if (terrain != null && terrain.SampleHeight(p) >= top) continue;
            // The volume's level is the top of its trigger, read where the trigger is now.
            WaterLevel = top;
            IsInWater = true;
            return true;
        }
        WaterLevel = 0f;
        IsInWater = false;
        return false;
    }
}
