/*
 * Carries a rating's name and an integer on Topic.RatingUpdate; the name goes in RatingName,
 * leaving the inherited Name null.
 */
namespace Tidefall.Game.Core.Events;

/// <summary>Progress on a named rating.</summary>
public sealed class RatingUpdateMessage : EventBusMessage
{
    public RatingUpdateMessage(string ratingName, int value)
    {
        Topic = Topic.RatingUpdate;
        RatingName = ratingName;
        Value = value;
    }

    public string RatingName { get; set; }

    public int Value { get; set; }
}
