/*
 * Answers the ambience's questions straight from the player view, and reports a view without
 * movement as dry and one without targets as safe.
 */
using System.Numerics;
using Tidefall.Game.Player.View;

namespace Tidefall.Game.World.Ambience;

/// <summary>The level's player view as the ambience's listener.</summary>
public sealed class PlayerViewAmbienceListener(PlayerViewController view) : IAmbienceListener
{
    public Vector3 Position => view.Transform.Position;

    public bool IsUnderwater => view.Movement?.IsUnderwater() ?? false;

    public bool IsSafe(float radius) => view.Targets?.IsSafe(radius) ?? true;
}
