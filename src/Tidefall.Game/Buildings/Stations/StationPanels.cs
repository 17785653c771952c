using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Buildings.Stations;

/// <summary>The panels and headers of the stations, and how a station asks for its panel beside the player's inventory.</summary>
public static class StationPanels
{
    public const string EntityParameter = "entity";

    public const string CampfirePanel = "CampfirePanel";
    public const string FurnacePanel = "FurnacePanel";
    public const string FireplacePanel = "FireplacePanel";
    public const string OvenPanel = "OvenPanel";
    public const string TanningRackPanel = "TanningRackPanel";
    public const string WorkbenchPanel = "WorkbenchPanel";
    public const string GunbenchPanel = "GunbenchPanel";
    public const string RepairbenchPanel = "RepairbenchPanel";

    public const string CampfireHeader = "campfire_panel";
    public const string FurnaceHeader = "furnace_panel";
    public const string BrickFurnaceHeader = "brick_furnace_panel";
    public const string FireplaceHeader = "fireplace_panel";
    public const string OvenHeader = "oven_panel";
    public const string TanningRackHeader = "tanning_rack_panel";
    public const string WorkbenchHeader = "workbench_panel";
    public const string GunbenchHeader = "gunbench_panel";
    public const string RepairbenchHeader = "repairbench_panel";

    /// <summary>Raised by a station whose view opens its panel, with the interaction's payload.</summary>
    public const string ShowInteractionUiEvent = "show_interaction_ui";

    /// <summary>
    /// Opens the station's panel for an interaction from a tap point; any other payload (the logic-side interaction
    /// passes the bare player view) opens nothing.
    /// </summary>
    public static bool Open(GameContext game, object? payload, EntityController? entity, string panel, string header)
    {
        if (payload is not InteractionArgs || entity == null) return false;
        game.GameplayServices.OpenInventoryInteractionPanel(new Dictionary<string, object?>
        {
            [UiPlayerInventoryPanel.CustomPanelParameter] = panel,
            [UiPlayerInventoryPanel.CustomViewDataParameter] = game.Catalogue.CustomPanelViews.GetValueOrDefault(header),
            [EntityParameter] = entity,
        });
        return true;
    }

    /// <summary>Initialises a slots panel of a station panel and binds it to the station's inventory when it has one.</summary>
    public static void InitSlots(UiBaseView parent, InventorySlotsPanel? panel, Inventory? inventory)
    {
        if (panel == null) return;
        panel.InitWidget(parent, null);
        if (inventory != null) panel.SetInventory(inventory);
    }
}
