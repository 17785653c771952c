using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.View;

/// <summary>Marks the player's head object.</summary>
public sealed class PlayerHeadObject : Component;
