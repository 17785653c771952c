/*
 * Registers the entity for saving and then opens the inventory screen with the panel name, the
 * view data found under the header, and the entity.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.InventoryScreen;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>Opens a station's own panel inside the inventory screen, with its header and its entity.</summary>
public static class StationPanelOpener
{
    public static void Open(GameContext game, EntityController entity, string panel, string header)
    {
        // Done before the panel opens, so the entity is registered before the player can change
        // anything through it.
        entity.RegisterForSave();
        game.GameplayServices.OpenInventoryInteractionPanel(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [UiPlayerInventoryPanel.CustomPanelParameter] = panel,
            [UiPlayerInventoryPanel.CustomViewDataParameter] = game.Catalogue.CustomPanelViews.GetValueOrDefault(header),
            [UtilityStationEvents.EntityParameter] = entity,
        });
    }
}
