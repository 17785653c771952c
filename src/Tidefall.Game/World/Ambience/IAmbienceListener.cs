using System.Numerics;

namespace Tidefall.Game.World.Ambience;

/// <summary>What the ambience asks of the player in the level.</summary>
public interface IAmbienceListener
{
    Vector3 Position { get; }

    bool IsUnderwater { get; }

    /// <summary>No live dangerous target within <paramref name="radius"/>.</summary>
    bool IsSafe(float radius);
}
