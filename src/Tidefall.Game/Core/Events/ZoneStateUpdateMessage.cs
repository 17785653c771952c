/*
 * Carries a location modifier and its on or off state over the event bus, filed under the topic
 * its constructor sets.
 */
namespace Tidefall.Game.Core.Events;

/// <summary>A location became active (true) or inactive (false).</summary>
public sealed class ZoneStateUpdateMessage : EventBusMessage
{
    public ZoneStateUpdateMessage(bool activated, LocationModifier modifier)
    {
        Topic = Topic.ZoneStateUpdate;
        Activated = activated;
        Modifier = modifier;
    }

    public bool Activated { get; set; }

    public LocationModifier Modifier { get; set; }
}
