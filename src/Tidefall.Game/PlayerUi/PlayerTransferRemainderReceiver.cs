using System.Numerics;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Transfers;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Logging;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// Where a cancelled drag puts what its source can no longer hold: the player's inventory, else the ground ahead of
/// the player as a world item, so the inventory screen never destroys items.
/// </summary>
public sealed class PlayerTransferRemainderReceiver : ITransferRemainderReceiver
{
    /// <summary>In the game, the world player's whole inventory (bag, pockets, quick slots).</summary>
    public IInventory? GetPlayerInventory() => EntityGameplayServices.Current.GetPlayerInventory();

    public void DropToGround(ItemHolder holder)
    {
        if (PlayerLevelView.TryGetDropPoint(out var point) && WorldItemsSpawnLogicComponent.CreateWorldItem(holder, point, Vector3.Zero) != null) return;
        Log.Error($"Transfer: {holder} could not be laid on the ground: no level, or no world item for it");
    }
}
