using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A collider of a view part that taps through its view component under its own link id.</summary>
public sealed class InteractionViewLink : Component, IEntityInteractable
{
    [TemplateField]
    public string LinkId { get; private set; } = "";

    [TemplateField]
    public InteractionViewComponent? TargetViewComponent { get; private set; }

    public EntityController? GetEntity() => TargetViewComponent?.Entity;

    public void SetTargetViewComponent(InteractionViewComponent? target) => TargetViewComponent = target;

    public void Interact(Component? playerView) => TargetViewComponent?.RaiseInteraction(new InteractionArgs(playerView, LinkId));
}
