using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.World.Travel;

namespace Tidefall.Game.World.Global;

/// <summary>
/// Something of the world that outlives scenes: its map place, its pose in that place's scene and its position on
/// the global map. Its views listen to <see cref="Events"/> and remove themselves on "on_manual_destroy".
/// </summary>
public abstract class GlobalEntity(GlobalWorldController owner)
{
    public const string OnManualUpdateEvent = "on_manual_update";
    public const string OnManualDestroy = "on_manual_destroy";

    public ModelViewEventSource Events { get; } = new();

    public GlobalWorldController Owner { get; } = owner;

    public GlobalMapPlace? Place { get; set; }

    public Vector3 LocalPosition { get; protected set; }

    /// <summary>Euler angles in degrees, each in -180..180.</summary>
    public Vector3 LocalRotation { get; protected set; }

    public Vector3 MapPosition { get; set; }

    /// <summary>Each angle is wrapped once; the map position follows when the entity has a place.</summary>
    public void SetLocalTransform(Vector3 position, Vector3 rotation)
    {
        LocalPosition = position;
        LocalRotation = MathUtils.WrapAngles(rotation);
        if (Place != null) MapPosition = Place.LocalToMap(position);
    }

    public void SetPlaceAndTransform(GlobalMapPlace place, Vector3 position, Vector3 rotation)
    {
        Place = place;
        SetLocalTransform(position, rotation);
    }

    public void ManualUpdate(float dt)
    {
        OnManualUpdate(dt);
        if (Events.EntryCount == 0) return;
        Events.Notify(OnManualUpdateEvent, Owner.BoxDeltaTime(dt), null);
    }

    /// <summary>Tells the entity's views that it is gone.</summary>
    public void Destroy() => Events.Notify(OnManualDestroy, null, null);

    protected virtual void OnManualUpdate(float dt)
    {
    }
}
