using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.World.Global;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Map;

/// <summary>
/// A map marker bound to a global entity: it follows the entity's pose only while it is shown (the map is open),
/// and may go with the entity.
/// </summary>
public abstract class GlobalMapEntityView : Component, IModelViewListener
{
    public GlobalMapView? MapView { get; private set; }

    public GlobalEntity? Entity { get; private set; }

    protected abstract bool FollowsEntity { get; }

    protected abstract bool DestroyedWithEntity { get; }

    public void Init(GlobalMapView mapView) => MapView = mapView;

    public void Bind(GlobalEntity entity)
    {
        Unbind();
        Entity = entity;
        entity.Events.AddListener(this);
    }

    public void Unbind()
    {
        Entity?.Events.RemoveListener(this);
        Entity = null;
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        if (eventName == GlobalEntity.OnManualUpdateEvent)
        {
            if (FollowsEntity && SceneObject.ActiveInHierarchy) Follow();
        }
        else if (eventName == GlobalEntity.OnManualDestroy && DestroyedWithEntity)
        {
            Unbind();
            SceneObject.Destroy();
        }
    }

    /// <summary>Onto the entity's map position, turned as the entity; nothing in a place without a place view.</summary>
    public void Follow()
    {
        if (MapView == null || Entity?.Place is not { } place || MapView.FindPlaceView(place) == null) return;
        Transform.LocalPosition = MapView.LocalToMapPosition(Entity.LocalPosition, place);
        Transform.LocalEulerAngles = Entity.LocalRotation;
    }

    protected override void OnDestroyed() => Unbind();
}
