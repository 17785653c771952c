namespace Tidefall.Game.Entities.Inventories;

/// <summary>The inventory names shared by the components that use an entity's inventories.</summary>
public static class InventoryNames
{
    public const string SourceInventory = "source_inventory";
    public const string DestinationInventory = "destination_inventory";
    public const string LootboxInventory = "lootbox_inventory";
    public const string FuelInventory = "fuel_inventory";
    public const string AmmoInventory = "ammo_inventory";
}
