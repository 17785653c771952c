
namespace Tidefall.Game.Entities.Loot;

/// <summary>Entity events of loot boxes and the parameters of the panel they open.</summary>
public static class LootboxEvents
{
    public const string LootboxRestored = "lootbox_restored";
    public const string LootboxRolled = "lootbox_rolled";

    public const string CustomPanelKey = "custom_panel";
    public const string InventoryKey = "inventory";
    public const string CustomViewDataKey = "custom_view_data";
    public const string PanelButtonsStateKey = "panel_buttons_state";
    public const string InventoryBoxPanel = "InventoryBoxPanel";
    public const string InventoryPanelConfiguration = "inventory_panel";
}
