using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A long tap on the entity itself; the event carries the bare player view.</summary>
public sealed class LongTapInteractionLogicComponent : EntityLogicComponent
{
    public void OnLongTap(Component? playerView) => RaiseEvent(InteractionEvents.PlayerLongTapInteraction, playerView);
}
