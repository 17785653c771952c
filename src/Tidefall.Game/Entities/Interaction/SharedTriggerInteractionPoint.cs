/*
 * Fans one contact out to a list of entities. OnCreated finds the point's own collider and
 * guarantees a list, then each enter or exit goes through Raise, which sends every target the same
 * args object.
 */
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A trigger collider shared by several entities: every target hears each contact, the last listed first.</summary>
public sealed class SharedTriggerInteractionPoint : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private Collider? _ownCollider;

    [TemplateField]
    public string LinkId { get; private set; } = "";

    [TemplateField]
    public List<EntityController>? TargetEntities { get; private set; }

    public void OnTriggerEnter(Collider other) => Raise(InteractionEvents.OnOtherColliderEnter, other);

    public void OnTriggerExit(Collider other) => Raise(InteractionEvents.OnOtherColliderExit, other);

    protected override void OnCreated()
    {
        _ownCollider = GetComponent<Collider>();
        // A missing list is logged and replaced by an empty one, so later contacts reach nobody.
        if (TargetEntities != null) return;
        TargetEntities = [];
        Log.Error(InteractionEvents.NoTargetEntitiesMessage);
    }

    private void Raise(string name, Collider other)
    {
        if (_ownCollider == null || TargetEntities == null) return;
        var args = new TriggerInteractionArgs(LinkId, _ownCollider, other);
        // Counting down keeps the remaining indexes valid if a handler removes its own entity from
        // the list; null entries are skipped.
        for (var i = TargetEntities.Count - 1; i >= 0; i--) TargetEntities[i]?.RaiseEvent(name, args);
    }
}
