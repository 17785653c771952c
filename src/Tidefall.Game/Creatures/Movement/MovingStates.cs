namespace Tidefall.Game.Creatures.Movement;

/// <summary>What a mover reports of its moving, for animation.</summary>
public static class MovingStates
{
    public const string Stay = "stay";
    public const string Walk = "walk";
    public const string Swim = "swim";
}
