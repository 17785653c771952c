using System.Numerics;

namespace Tidefall.Game.Core.Events;

/// <summary>A construction object changed the environment at a world position.</summary>
public sealed class EnvironmentChangedMessage : EventBusMessage
{
    public EnvironmentChangedMessage(Vector3 position)
    {
        Topic = Topic.EnvironmentChanged;
        Position = position;
    }

    public Vector3 Position { get; set; }
}
