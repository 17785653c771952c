using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A collider that passes a tap on to its target entity, naming itself by its link id.</summary>
public sealed class InteractionPoint : Component, IEntityInteractable
{
    [TemplateField]
    public string LinkId { get; private set; } = InteractionEvents.InteractionPointLinkId;

    [TemplateField]
    public EntityController? TargetEntity { get; private set; }

    public void SetTarget(EntityController? entity, string linkId)
    {
        TargetEntity = entity;
        LinkId = linkId;
    }

    public void Interact(Component? playerView) =>
        TargetEntity?.RaiseEvent(InteractionEvents.PlayerStartInteraction, new InteractionArgs(playerView, LinkId));
}
