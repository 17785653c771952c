/*
 * Names the events as constants, so the raising code and the listeners compare the same text.
 */
namespace Tidefall.Game.Items;

/// <summary>The model-view and inventory-listener events of slots and inventories.</summary>
public static class ItemEventNames
{
    public const string OnSetItem = "OnSetItem";
    public const string OnItemChange = "OnItemChange";
    public const string OnActivityStateChange = "OnActivityStateChange";
    public const string OnSelectionStateChange = "OnSelectionStateChange";
    public const string OnSlotChange = "OnSlotChange";
    /// <summary>
    /// GrowTo and ShrinkTo raise it whenever notify is set, even if the slot count stayed the same.
    /// </summary>
    public const string InventorySizeChanged = "InventorySizeChanged";
}
