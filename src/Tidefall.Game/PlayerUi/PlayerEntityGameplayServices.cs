using Tidefall.Game.Entities.Services;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui;
using Tidefall.Game.World;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// The player's side for the entity components: the world player's inventory, blueprints and loot allowance, the
/// wallet, the inventory screen and the level player view's targets.
/// </summary>
public sealed class PlayerEntityGameplayServices : IEntityGameplayServices
{
    public IInventory? GetPlayerInventory() => GlobalWorldController.Instance?.PlayerEntity?.Inventory.PlayerInventory;

    public bool IsBlueprintUnlocked(string blueprint) => GlobalWorldController.Instance?.PlayerEntity?.Craft.IsUnlocked(blueprint) ?? false;

    public bool TrySpendMoney(int amount) => PlayerMoneyModel.GetInstance().TrySpend(amount);

    public float GetLootAllowance(string tag) => GlobalWorldController.Instance?.PlayerEntity?.Stats.LootAllowance.Get(tag) ?? 0f;

    public void SpendLootAllowance(string tag, float amount) => GlobalWorldController.Instance?.PlayerEntity?.Stats.LootAllowance.Spend(tag, amount);

    /// <summary>Crates, boxes, bags and terminals open as the right side of the inventory screen.</summary>
    public void OpenInventoryInteractionPanel(IReadOnlyDictionary<string, object?> parameters) =>
        DisplayManager.Instance?.OpenPanel(UiPlayerInventoryPanel.PanelName, parameters);

    public IPlayerTargetsManagement? GetPlayerTargets() => (LevelManager.Instance?.PlayerView as PlayerViewController)?.Targets;
}
