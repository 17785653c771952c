/*
 * Answers the level and the ambience about the player by forwarding to the class's other members.
 */
using System.Numerics;
using Tidefall.Game.Level;
using Tidefall.Game.World.Ambience;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.View;

/// <summary>The player's view as the level and the world reach it.</summary>
public sealed partial class PlayerViewController : ILevelPlayerView
{
    Component ILevelPlayerView.Component => this;

    bool ILevelPlayerView.IsInControlUnit => CurrentControlUnit() != null;

    Vector3 IAmbienceListener.Position => Transform.Position;

    bool IAmbienceListener.IsUnderwater => IsUnderwater();

    /// <summary>
    /// Before Init adds the target list, the player counts as safe at every radius.
    /// </summary>
    bool IAmbienceListener.IsSafe(float radius) => Targets?.IsSafe(radius) ?? true;
}
