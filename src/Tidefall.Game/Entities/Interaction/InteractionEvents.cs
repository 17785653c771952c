/*
 * Gathers the strings that the interaction components raise and entity listeners compare against,
 * so both sides must use these constants. The payload differs by event, and GetPlayerView hides
 * that difference for the player events.
 */
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>Entity event names and link ids of player interaction and contacts.</summary>
public static class InteractionEvents
{
    /// <summary>
    /// Carries a bare player view when raised by InteractionLogicComponent, and InteractionArgs
    /// when raised through a point or view.
    /// </summary>
    public const string PlayerStartInteraction = "player_start_interaction";
    public const string PlayerLongTapInteraction = "player_long_tap_interaction";
    public const string PlayerStartContinuousInteraction = "player_start_continuous_interaction";
    public const string PlayerFinishContinuousInteraction = "player_finish_continuous_interaction";
    /// <summary>
    /// The two trigger events carry the other collider's scene object, while the two other-collider
    /// events below carry TriggerInteractionArgs.
    /// </summary>
    public const string OnTriggerEnter = "on_trigger_enter";
    public const string OnTriggerExit = "on_trigger_exit";
    public const string OnOtherColliderEnter = "on_other_collider_enter";
    public const string OnOtherColliderExit = "on_other_collider_exit";

    public const string InteractionPointLinkId = "interaction_point";
    public const string LongTapInteractionPointLinkId = "long_tap_interaction_point";
    public const string RootLogicLinkId = "root_logic_link_id";
    public const string ContinuousInteractionLinkId = "continuous_interaction_id";

    public const string NoTargetEntitiesMessage = "No TargetEntities in SharedTriggerInteractionPoint";

    /// <summary>The player view behind either payload form of an interaction event.</summary>
    public static Component? GetPlayerView(object? payload) => payload is InteractionArgs args ? args.PlayerView : payload as Component;
}
