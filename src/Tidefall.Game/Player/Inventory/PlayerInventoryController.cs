using Tidefall.Game.World.Global;

namespace Tidefall.Game.Player.Inventory;

/// <summary>
/// The root of the player's items for the whole life of the world: the containers, the use of consumables and the
/// slot that drops on the ground. Exactly one of the new-game items and a load runs for a built world.
/// </summary>
public sealed class PlayerInventoryController
{
    public PlayerInventoryController(GlobalPlayerEntity player)
    {
        ItemUseController = new ItemUseController(player);
        PlayerInventory = new PlayerInventory(ItemUseController);
    }

    public PlayerInventory PlayerInventory { get; }

    public ItemUseController ItemUseController { get; }

    public DropToGroundSlot DropToGroundSlot { get; } = new();

    public void SetNewGameItems() => PlayerInventory.InitNewGame();

    /// <summary>The player record's "PlayerInventory"; none loads as an empty record.</summary>
    public void Load(PlayerInventorySaveModel? record) => PlayerInventory.Load(record ?? new PlayerInventorySaveModel());

    public PlayerInventorySaveModel GetSaveModel() => PlayerInventory.GetSaveModel();
}
