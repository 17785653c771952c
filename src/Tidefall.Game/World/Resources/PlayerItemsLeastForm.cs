using System.Numerics;
using Tidefall.Game.Entities;
using Tidefall.Game.Items;
using Tidefall.Game.Level;
using Tidefall.Game.World.WorldItems;

namespace Tidefall.Game.World.Resources;

/// <summary>
/// Least form of the player inventory's add-or-drop until the inventory model lands: into the player's slots, and
/// the rest on the ground a step in front of the player, never lost.
/// </summary>
public static class PlayerItemsLeastForm
{
    public const float DropDistance = 1.5f;

    public static void AddItemOrDrop(ItemHolder holder)
    {
        var inventory = GlobalWorldController.Instance?.PlayerEntity?.Inventory.PlayerInventory ?? EntityGameplayServices.Current.GetPlayerInventory();
        var left = inventory == null ? holder.GetAmount() : inventory.AddItemHolder(holder);
        if (left <= 0) return;
        WorldItemsSpawnLogicComponent.DropItemToGround(holder.GetItem(), left, DropPoint());
    }

    private static Vector3 DropPoint()
    {
        var player = LevelManager.Instance?.Player;
        return player == null ? Vector3.Zero : player.Position + player.Forward * DropDistance + Vector3.UnitY * 0.3f;
    }
}
