using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Targets;

namespace Tidefall.Game.Player.Equipment;

/// <summary>What the held items use of the player view: its target, its camera ray for hitables and the HUD.</summary>
public interface IEquipmentPlayerView
{
    /// <summary>The player's own target, the source of every hit the player deals.</summary>
    ImTarget? GetOwnTarget();

    /// <summary>
    /// The ray from the screen centre over <paramref name="distance"/>, triggers ignored; null when it hits nothing.
    /// A hit without a hitable keeps the hit component null.
    /// </summary>
    AdvancedRaycastHitInfo<IHitable>? AdvancedRaycast(float distance);

    /// <summary>Passes the hands mode to the HUD panel.</summary>
    void SetHandsMode(PlayerHudMode mode);
}
