using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.View;

/// <summary>Names the part of the player an object of the template is.</summary>
public sealed class PlayerPartMarker : Component
{
    public PlayerPart PlayerPart { get; set; }
}
