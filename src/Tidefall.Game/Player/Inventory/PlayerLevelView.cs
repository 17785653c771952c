using System.Numerics;
using Tidefall.Game.Level;

namespace Tidefall.Game.Player.Inventory;

/// <summary>The player of the loaded level as the inventory sees it: where drops land and what the hands hold.</summary>
public static class PlayerLevelView
{
    /// <summary>The equipment on the level's player object, or null without a level player.</summary>
    public static IPlayerEquipment? FindEquipment() => LevelManager.Instance?.Player?.SceneObject.GetComponentInChildren<IPlayerEquipment>();

    /// <summary>One unit ahead of the level's player; false without one.</summary>
    public static bool TryGetDropPoint(out Vector3 point)
    {
        point = default;
        if (LevelManager.Instance?.Player is not { } player) return false;
        point = player.Position + player.Forward;
        return true;
    }
}
