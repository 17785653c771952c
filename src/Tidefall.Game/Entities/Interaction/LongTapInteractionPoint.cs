/*
 * Raises the long-tap event on a target entity that is set by the template or by SetTarget;
 * without a target the tap is dropped.
 */
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A collider that passes a long tap on to its target entity.</summary>
public sealed class LongTapInteractionPoint : Component, ILongTapInteractable
{
    [TemplateField]
    public string LinkId { get; private set; } = InteractionEvents.LongTapInteractionPointLinkId;

    [TemplateField]
    public EntityController? TargetEntity { get; private set; }

    [TemplateField]
    public bool UseOnClickEnabled { get; private set; }

    /// <summary>
    /// Replaces both values together, so the link id in later events belongs to the new target.
    /// </summary>
    public void SetTarget(EntityController? entity, string linkId)
    {
        TargetEntity = entity;
        LinkId = linkId;
    }

    public void OnLongTap(Component? playerView) =>
        TargetEntity?.RaiseEvent(InteractionEvents.PlayerLongTapInteraction, new InteractionArgs(playerView, LinkId));
}
