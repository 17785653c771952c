using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.World.Global;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level;

/// <summary>
/// Part of the least-form player of <see cref="LevelServicesLeastForm"/>: on every world tick of the global player
/// it writes the player object's pose back into the entity, as the player view will.
/// </summary>
public sealed class LeastFormPlayerPose : Component, IModelViewListener
{
    private GlobalPlayerEntity? _entity;

    public void Bind(GlobalPlayerEntity entity)
    {
        _entity = entity;
        entity.Events.AddListener(this);
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        if (eventName == GlobalEntity.OnManualUpdateEvent && _entity?.Place != null) _entity.SetLocalTransform(Transform.Position, Transform.EulerAngles);
    }

    protected override void OnDestroyed() => _entity?.Events.RemoveListener(this);
}
