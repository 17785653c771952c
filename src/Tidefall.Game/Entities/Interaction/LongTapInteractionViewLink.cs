using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A collider of a view part that long-taps through its view component under its own link id.</summary>
public sealed class LongTapInteractionViewLink : Component, ILongTapInteractable
{
    [TemplateField]
    public string LinkId { get; private set; } = "";

    [TemplateField]
    public LongTapInteractionViewComponent? TargetViewComponent { get; private set; }

    [TemplateField]
    public bool UseOnClickEnabled { get; private set; }

    public void OnLongTap(Component? playerView) => TargetViewComponent?.RaiseLongTap(new InteractionArgs(playerView, LinkId));
}
