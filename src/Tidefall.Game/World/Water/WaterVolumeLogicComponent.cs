using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;

namespace Tidefall.Game.World.Water;

/// <summary>
/// A body of water: a trigger up to its surface that switches the water sensors entering it, and the surface seen
/// from above or, while the player is under water, from below.
/// </summary>
public sealed class WaterVolumeLogicComponent : EntityLogicComponent, IEventBusListener, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string DensityParameter = "Density";
    public const string EnableReflectionsParameter = "_EnableReflections";
    public const float AboveDensity = 1.05f;
    public const float BelowDensity = 0.25f;

    [TemplateField]
    public MeshRenderer? WaterMeshHiQuality { get; private set; }

    [TemplateField]
    public MeshRenderer? WaterMeshHiQualityFliped { get; private set; }

    /// <summary>Open sea rather than a pond; the ambience asks.</summary>
    [TemplateField]
    public bool BigWater { get; private set; }

    /// <summary>Height of the surface: the top of the volume's trigger.</summary>
    public float WaterLevel { get; private set; }

    public bool IsBigWater() => BigWater;

    protected override void Init()
    {
        if (GetComponent<Collider>() is { } volume)
        {
            var bounds = volume.Bounds;
            WaterLevel = bounds.Center.Y + bounds.Extents.Y;
        }
        else WaterLevel = Transform.Position.Y;
        WaterMeshHiQuality?.SharedMaterial?.SetFloat(DensityParameter, AboveDensity);
        WaterMeshHiQualityFliped?.SharedMaterial?.SetFloat(DensityParameter, BelowDensity);
        ApplyQuality();
        EventBusController.GetInstance().Subscribe(Topic.PlayerWaterStateUpdate, this);
    }

    /// <summary>No planar reflections here: the surface above, the underside hidden.</summary>
    public void ApplyQuality()
    {
        if (WaterMeshHiQuality != null)
        {
            WaterMeshHiQuality.Enabled = true;
            WaterMeshHiQuality.SharedMaterial?.SetFloat(EnableReflectionsParameter, 0f);
        }
        if (WaterMeshHiQualityFliped != null) WaterMeshHiQualityFliped.Enabled = false;
    }

    public void SetSurfaceView(bool above)
    {
        if (WaterMeshHiQuality != null) WaterMeshHiQuality.Enabled = above;
        if (WaterMeshHiQualityFliped != null) WaterMeshHiQualityFliped.Enabled = !above;
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic == Topic.PlayerWaterStateUpdate && message.Payload is PlayerInWaterState state)
            SetSurfaceView(state != PlayerInWaterState.UnderWater);
    }

    public void OnTriggerEnter(Collider other) => other.GetComponent<WaterSensor>()?.SetWaterState(true);

    public void OnTriggerExit(Collider other) => other.GetComponent<WaterSensor>()?.SetWaterState(false);

    protected override void OnDestroyEntity() => EventBusController.GetInstance().Unsubscribe(Topic.PlayerWaterStateUpdate, this);
}
