/*
 * Builds the parameters of the inventory interaction panel and hands them to GameplayServices, so
 * the parts that call it share one set of keys.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.PlayerUi;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>Opens a part's custom panel inside the player's inventory screen, with its header and its model.</summary>
public static class PartPanel
{
    /// <summary>
    /// The model goes in under modelKey; a panel that expects it elsewhere needs its own key, as
    /// the oven's does with EntityParameter. A view name missing from the catalogue leaves a
    /// default entry rather than throwing.
    /// </summary>
    public static void Open(GameContext game, string panel, string viewData, object? model, string modelKey = ElectricityEvents.ModelParameter) =>
        game.GameplayServices.OpenInventoryInteractionPanel(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [LootboxEvents.CustomPanelKey] = panel,
            [LootboxEvents.CustomViewDataKey] = game.Catalogue.CustomPanelViews.GetValueOrDefault(viewData),
            [modelKey] = model,
            [LootboxEvents.PanelButtonsStateKey] = PlayerInventoryRightButtonBlockState.InventoryPanel,
        });
}
