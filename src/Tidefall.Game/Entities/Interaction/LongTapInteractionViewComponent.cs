using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A long tap on a view part; its link id is the event's own name.</summary>
public sealed class LongTapInteractionViewComponent : EntityViewComponent, ILongTapInteractable
{
    [TemplateField]
    public bool UseOnClickEnabled { get; private set; }

    public void OnLongTap(Component? playerView) =>
        RaiseLongTap(new InteractionArgs(playerView, InteractionEvents.PlayerLongTapInteraction));

    public void RaiseLongTap(InteractionArgs args) => Entity?.RaiseEvent(InteractionEvents.PlayerLongTapInteraction, args);
}
