using Tidefall.Game.Context;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// The player's side for the entity components: the world player's inventory, blueprints and loot allowance, the
/// wallet, the inventory screen and the level player view's targets.
/// </summary>
/// <remarks>Made by start-up once the world and the display are wired; a game without them fails there, by name.</remarks>
public sealed class PlayerEntityGameplayServices(GameContext game) : IEntityGameplayServices
{
    private readonly GlobalWorldController _world = game.World;
    private readonly DisplayManager _display = game.Display;

    // No player before a game is built: stations then see no inventory, blueprints or allowance.
    private GlobalPlayerEntity? Player => _world.PlayerEntity;

    public IInventory? GetPlayerInventory() => Player?.Inventory.PlayerInventory;

    public bool IsBlueprintUnlocked(string blueprint) => Player?.Craft.IsUnlocked(blueprint) ?? false;

    public IReadOnlyDictionary<ItemBase, int>? GetCraftRequirements(string itemName) => Player?.Craft.GetRequirements(itemName);

    public bool TrySpendMoney(int amount) => game.Wallet.TrySpend(amount);

    public float GetLootAllowance(string tag) => Player?.Stats.LootAllowance.Get(tag) ?? 0f;

    public void SpendLootAllowance(string tag, float amount) => Player?.Stats.LootAllowance.Spend(tag, amount);

    /// <summary>Crates, boxes, bags and terminals open as the right side of the inventory screen.</summary>
    public void OpenInventoryInteractionPanel(IReadOnlyDictionary<string, object?> parameters) =>
        _display.OpenPanel(UiPlayerInventoryPanel.PanelName, parameters);

    public IPlayerTargetsManagement? GetPlayerTargets() => (game.LevelPlayer as PlayerViewController)?.Targets;
}
