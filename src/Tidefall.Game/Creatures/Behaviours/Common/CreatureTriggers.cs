/*
 * Keeps the trigger names in one place, so that a state resets the same trigger it set on
 * entering.
 */
namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>The animator triggers the creature states set.</summary>
public static class CreatureTriggers
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Death = "Death";
    public const string Sit = "Sit";
}
