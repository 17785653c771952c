/*
 * Turns a press and a release on a view part into a start and a finish event on its entity, and
 * drops both while no entity is bound.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>The use button held and released on a view part, raised on the bound entity.</summary>
public sealed class ContinuousInteractionViewComponent : EntityViewComponent, IContinuousInteractable
{
    public void StartInteraction(Component? playerView) => RaiseStart(new InteractionArgs(playerView, InteractionEvents.ContinuousInteractionLinkId));

    public void FinishInteraction(Component? playerView) => RaiseFinish(new InteractionArgs(playerView, InteractionEvents.ContinuousInteractionLinkId));

    /// <summary>
    /// Public so that a ContinuousInteractionViewLink can raise the event with its own link id.
    /// </summary>
    public void RaiseStart(InteractionArgs args) => Entity?.RaiseEvent(InteractionEvents.PlayerStartContinuousInteraction, args);

    public void RaiseFinish(InteractionArgs args) => Entity?.RaiseEvent(InteractionEvents.PlayerFinishContinuousInteraction, args);
}
