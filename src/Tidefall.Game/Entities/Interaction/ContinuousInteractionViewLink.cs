using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A collider of a view part that holds and releases through its view component under its own link id.</summary>
public sealed class ContinuousInteractionViewLink : Component, IContinuousInteractable
{
    [TemplateField]
    public string LinkId { get; private set; } = "";

    [TemplateField]
    public ContinuousInteractionViewComponent? TargetViewComponent { get; private set; }

    public void StartInteraction(Component? playerView) => TargetViewComponent?.RaiseStart(new InteractionArgs(playerView, LinkId));

    public void FinishInteraction(Component? playerView) => TargetViewComponent?.RaiseFinish(new InteractionArgs(playerView, LinkId));
}
