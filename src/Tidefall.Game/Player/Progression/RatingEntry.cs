namespace Tidefall.Game.Player.Progression;

/// <summary>One running total, such as the amount mined.</summary>
public sealed class RatingEntry(RatingTemplate template, int value)
{
    public RatingTemplate Template { get; } = template;

    public int Value { get; set; } = value;
}
