using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A tap on the entity itself; the event carries the bare player view.</summary>
public sealed class InteractionLogicComponent : EntityLogicComponent, IEntityInteractable
{
    public void Interact(Component? playerView) => RaiseEvent(InteractionEvents.PlayerStartInteraction, playerView);
}
