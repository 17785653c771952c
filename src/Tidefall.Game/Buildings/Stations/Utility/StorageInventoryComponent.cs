/*
 * Opens the storage inventory in the inventory screen when the player starts an interaction. The
 * panel is given the inventory itself, looked up again at each opening, and not the entity.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.PlayerUi;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>A storage box: any tap on it shows its inventory beside the player's.</summary>
public sealed class StorageInventoryComponent : EntityLogicComponent
{
    private readonly GameContext _game = GameContext.Current;

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionEvents.PlayerStartInteraction)) OpenStorage();
    }

    /// <summary>
    /// An entity without inventory data puts null under the inventory key, and the panel is still
    /// requested. Unknown view data is likewise passed as null.
    /// </summary>
    public void OpenStorage() =>
        _game.GameplayServices.OpenInventoryInteractionPanel(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [LootboxEvents.CustomPanelKey] = LootboxEvents.InventoryBoxPanel,
            [LootboxEvents.InventoryKey] = Entity!.GetDataComponent<InventoryDataComponent>()?.GetInventory(UtilityStationEvents.StorageInventory),
            [LootboxEvents.CustomViewDataKey] = _game.Catalogue.CustomPanelViews.GetValueOrDefault(LootboxEvents.InventoryPanelConfiguration),
            [LootboxEvents.PanelButtonsStateKey] = PlayerInventoryRightButtonBlockState.InventoryPanel,
        });
}
