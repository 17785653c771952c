/*
 * Passes trigger contacts on a view part to a TriggerInteractionViewComponent, adding its own
 * collider and link id. Contacts are dropped while either the collider or the view component is
 * missing.
 */
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A trigger collider of a view part that reports contacts through its view component.</summary>
public sealed class TriggerInteractionViewLink : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private Collider? _ownCollider;

    [TemplateField]
    public string LinkId { get; private set; } = "";

    [TemplateField]
    public TriggerInteractionViewComponent? TargetViewComponent { get; private set; }

    /// <summary>
    /// Null until OnCreated has run, and afterwards too if the object has no collider.
    /// </summary>
    public Collider? GetCollider() => _ownCollider;

    public void SetTargetViewComponent(TriggerInteractionViewComponent? target) => TargetViewComponent = target;

    public void OnTriggerEnter(Collider other)
    {
        if (_ownCollider != null) TargetViewComponent?.RaiseEnter(_ownCollider, other, LinkId);
    }

    public void OnTriggerExit(Collider other)
    {
        if (_ownCollider != null) TargetViewComponent?.RaiseExit(_ownCollider, other, LinkId);
    }

    protected override void OnCreated() => _ownCollider = GetComponent<Collider>();
}
