using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Entities.Services;

/// <summary>
/// What the entity gameplay components ask of the player's side: the player's inventory, money, unlocked
/// blueprints, loot allowance, the inventory interaction panel and the player's list of targets.
/// </summary>
public interface IEntityGameplayServices
{
    /// <summary>The player's inventory, or null while there is no player.</summary>
    IInventory? GetPlayerInventory();

    /// <summary>Spends coins when the player has that many; false otherwise.</summary>
    bool TrySpendMoney(int amount);

    bool IsBlueprintUnlocked(string blueprint);

    /// <summary>What the player's crafting makes the item from, or null when it is no craftable item.</summary>
    IReadOnlyDictionary<ItemBase, int>? GetCraftRequirements(string itemName);

    /// <summary>The player's loot allowance under a loot-box tag.</summary>
    float GetLootAllowance(string tag);

    /// <summary>Lowers the allowance under the tag, never below 0.</summary>
    void SpendLootAllowance(string tag, float amount);

    /// <summary>Asks the level's player view to open the inventory interaction panel with these parameters.</summary>
    void OpenInventoryInteractionPanel(IReadOnlyDictionary<string, object?> parameters);

    /// <summary>The player view's target list, or null while there is no player view.</summary>
    IPlayerTargetsManagement? GetPlayerTargets();
}
