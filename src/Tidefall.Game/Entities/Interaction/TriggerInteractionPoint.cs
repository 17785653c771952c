/*
 * Turns trigger contacts into other-collider events on one target entity. OnCreated looks up the
 * point's own collider, which Raise needs to build the arguments, so contacts before that, or
 * without a collider, are dropped.
 */
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A trigger collider that reports contacts to its target entity with both colliders and its link id.</summary>
public sealed class TriggerInteractionPoint : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private Collider? _ownCollider;

    [TemplateField]
    public string LinkId { get; private set; } = "";

    [TemplateField]
    public EntityController? TargetEntityController { get; private set; }

    /// <summary>
    /// Later contacts go to the new entity under the new link id; a null entity silences the point.
    /// </summary>
    public void SetTarget(EntityController? entity, string linkId)
    {
        TargetEntityController = entity;
        LinkId = linkId;
    }

    public void OnTriggerEnter(Collider other) => Raise(InteractionEvents.OnOtherColliderEnter, other);

    public void OnTriggerExit(Collider other) => Raise(InteractionEvents.OnOtherColliderExit, other);

    protected override void OnCreated() => _ownCollider = GetComponent<Collider>();

    /// <summary>
    /// Shared by enter and exit, which differ only in the event name.
    /// </summary>
    private void Raise(string name, Collider other)
    {
        if (_ownCollider == null) return;
        TargetEntityController?.RaiseEvent(name, new TriggerInteractionArgs(LinkId, _ownCollider, other));
    }
}
