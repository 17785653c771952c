/*
 * Holds the strings the dog's states compare as events, the triggers handed to its Animator, and
 * the texts its mode is saved as.
 */
namespace Tidefall.Game.Creatures.Pets;

/// <summary>The events a dog sends its state machine, its animation triggers and its sound.</summary>
public static class PetEvents
{
    public const string TargetReached = "target_reached";
    public const string TargetReachFailed = "target_reach_failed";
    public const string TargetChanged = "target_changed";

    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Barking = "Barking";
    public const string Sleep = "Sleep";
    public const string Attack = "Attack";

    public const string BarkingSound = "dog_barking";

    /// <summary>
    /// These two are written to saves: were the wandering text renamed, existing saves with it
    /// would load as following.
    /// </summary>
    public const string FollowByPlayerText = "follow_by_player";
    public const string WalkAroundText = "walk_around";
}
