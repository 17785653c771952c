namespace Tidefall.Game.Player.Inventory;

/// <summary>The model-view events of the player's containers.</summary>
public static class PlayerInventoryEventNames
{
    public const string PlayerInventoryChanged = "PlayerInventoryChanged";
    public const string ControllerStateChanged = "ControllerStateChanged";
    public const string OnEquipmentChange = "OnEquipmentChange";
}
