using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Zones;

/// <summary>
/// A trigger volume that reacts to colliders of one tag once its owner has initialised it. One stay at a time: a
/// second matching collider raises nothing, and the first matching exit ends the stay.
/// </summary>
public class TriggeredZone : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    [TemplateField]
    private string TargetTag { get; set; } = "";

    public bool IsInitialized { get; set; }

    public bool IsTargetInside { get; private set; }

    public virtual string GetTargetTag() => TargetTag;

    public virtual void SetTargetTag(string tag) => TargetTag = tag;

    public void Initialize(object owner)
    {
        Init(owner);
        IsInitialized = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsInitialized || IsTargetInside || other.SceneObject.Tag != GetTargetTag()) return;
        IsTargetInside = true;
        OnZoneEnter(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsInitialized || !IsTargetInside || other.SceneObject.Tag != GetTargetTag()) return;
        OnZoneExit(other);
        IsTargetInside = false;
    }

    protected virtual void Init(object owner)
    {
    }

    protected virtual void OnZoneEnter(Collider other)
    {
    }

    protected virtual void OnZoneExit(Collider other)
    {
    }
}
