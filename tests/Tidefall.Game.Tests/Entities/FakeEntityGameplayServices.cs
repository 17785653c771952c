using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.World;

using Tidefall.Game.Entities.Services;

namespace Tidefall.Game.Tests.Entities;

/// <summary>
/// A player side for entity tests: an optional player inventory, coins from the wallet, a set of unlocked
/// blueprints, the panel requests kept in order and settable targets. The loot allowance is the global player's while
/// a world is built, else one of its own.
/// </summary>
public sealed class FakeEntityGameplayServices : IEntityGameplayServices
{
    private readonly PlayerLootAllowance _ownLootAllowance = new();

    public IInventory? PlayerInventory { get; set; }

    public HashSet<string> UnlockedBlueprints { get; } = new(StringComparer.Ordinal);

    /// <summary>The parameters of every panel request, oldest first.</summary>
    public List<IReadOnlyDictionary<string, object?>> OpenedPanels { get; } = [];

    public IPlayerTargetsManagement? PlayerTargets { get; set; }

    private PlayerLootAllowance LootAllowance => GlobalWorldController.Instance?.PlayerEntity?.Stats.LootAllowance ?? _ownLootAllowance;

    public IInventory? GetPlayerInventory() => PlayerInventory;

    public bool TrySpendMoney(int amount) => PlayerMoneyModel.GetInstance().TrySpend(amount);

    public bool IsBlueprintUnlocked(string blueprint) => UnlockedBlueprints.Contains(blueprint);

    /// <summary>The crafting cost of each item by name; an item not listed is no craftable item.</summary>
    public Dictionary<string, Dictionary<ItemBase, int>> CraftRequirements { get; } = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<ItemBase, int>? GetCraftRequirements(string itemName) => CraftRequirements.GetValueOrDefault(itemName);

    public float GetLootAllowance(string tag) => LootAllowance.Get(tag);

    public void SetLootAllowance(string tag, float amount) => LootAllowance.Points[tag] = amount;

    public void SpendLootAllowance(string tag, float amount) => LootAllowance.Spend(tag, amount);

    /// <summary>Kept in order.</summary>
    public void OpenInventoryInteractionPanel(IReadOnlyDictionary<string, object?> parameters)
    {
        OpenedPanels.Add(parameters);
    }

    public IPlayerTargetsManagement? GetPlayerTargets() => PlayerTargets;
}
