using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A tap on a view part, raised on the entity the part is bound to.</summary>
public sealed class InteractionViewComponent : EntityViewComponent, IEntityInteractable
{
    public void Interact(Component? playerView) => RaiseInteraction(new InteractionArgs(playerView, InteractionEvents.RootLogicLinkId));

    public void RaiseInteraction(InteractionArgs args) => Entity?.RaiseEvent(InteractionEvents.PlayerStartInteraction, args);
}
