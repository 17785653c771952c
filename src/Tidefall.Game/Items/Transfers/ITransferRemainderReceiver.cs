using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.Items.Transfers;

/// <summary>
/// Takes what a transfer cannot put back where it came from, because the source slot was filled during the drag and
/// its inventory has no room: first the player's inventory, then the ground. Installed by the player side.
/// </summary>
public interface ITransferRemainderReceiver
{
    /// <summary>The player's inventory, or null when there is no player.</summary>
    IInventory? GetPlayerInventory();

    /// <summary>Drops the holder as a world item near the player.</summary>
    void DropToGround(ItemHolder holder);
}
