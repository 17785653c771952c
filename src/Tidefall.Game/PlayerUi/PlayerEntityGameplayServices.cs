using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui;
using Tidefall.Game.World;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// The player's side for the entity components, over the world's player: its inventory and the blueprints unlocked
/// by crafting. Coins, loot allowances and targets are still those of the least form.
/// </summary>
public sealed class PlayerEntityGameplayServices : IEntityGameplayServices
{
    private readonly EntityGameplayServicesLeastForm _rest = new();

    public IInventory? GetPlayerInventory() => GlobalWorldController.Instance?.PlayerEntity?.Inventory.PlayerInventory;

    public bool IsBlueprintUnlocked(string blueprint) => GlobalWorldController.Instance?.PlayerEntity?.Craft.IsUnlocked(blueprint) ?? false;

    public bool TrySpendMoney(int amount) => _rest.TrySpendMoney(amount);

    public float GetLootAllowance(string tag) => _rest.GetLootAllowance(tag);

    public void SpendLootAllowance(string tag, float amount) => _rest.SpendLootAllowance(tag, amount);

    /// <summary>Crates, boxes, bags and terminals open as the right side of the inventory screen.</summary>
    public void OpenInventoryInteractionPanel(IReadOnlyDictionary<string, object?> parameters) =>
        DisplayManager.Instance?.OpenPanel(UiPlayerInventoryPanel.PanelName, parameters);

    public IPlayerTargetsManagement? GetPlayerTargets() => _rest.GetPlayerTargets();
}
