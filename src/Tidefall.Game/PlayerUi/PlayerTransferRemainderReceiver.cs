using System.Numerics;
using Tidefall.Game.Entities;
using Tidefall.Game.Items;
using Tidefall.Game.Level;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Logging;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// Where a cancelled drag puts what its source can no longer hold: the player's inventory, else the ground at the
/// player's feet as a world item, so the inventory screen never destroys items.
/// </summary>
public sealed class PlayerTransferRemainderReceiver : ITransferRemainderReceiver
{
    public IInventory? GetPlayerInventory() => EntityGameplayServices.Current.GetPlayerInventory();

    public void DropToGround(ItemHolder holder)
    {
        var player = LevelManager.Instance?.Player;
        if (player != null && WorldItemsSpawnLogicComponent.CreateWorldItem(holder, player.Position, Vector3.Zero) != null) return;
        Log.Error($"Transfer: {holder} could not be laid on the ground: no level, or no world item for it");
    }
}
