using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Entities.Services;

/// <summary>What the entity components meet before the game installs the player's side: no player at all.</summary>
public sealed class NoPlayerGameplayServices : IEntityGameplayServices
{
    public IInventory? GetPlayerInventory() => null;

    public bool TrySpendMoney(int amount) => false;

    public bool IsBlueprintUnlocked(string blueprint) => false;

    public IReadOnlyDictionary<ItemBase, int>? GetCraftRequirements(string itemName) => null;

    public float GetLootAllowance(string tag) => 0f;

    public void SpendLootAllowance(string tag, float amount)
    {
    }

    public void OpenInventoryInteractionPanel(IReadOnlyDictionary<string, object?> parameters)
    {
    }

    public IPlayerTargetsManagement? GetPlayerTargets() => null;
}
