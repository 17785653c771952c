namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>The names of what a creature tells its behaviour.</summary>
public static class CreatureEvents
{
    public const string CurrentTargetChanged = "current_target_changed";
    public const string OnDead = "on_dead";
    public const string MovingStateChanged = "moving_state_changed";
}
