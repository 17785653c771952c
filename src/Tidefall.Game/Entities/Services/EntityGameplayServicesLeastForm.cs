using Tidefall.Game.Frontend;
using Tidefall.Game.Items;
using Tidefall.Game.Ui;

namespace Tidefall.Game.Entities;

/// <summary>
/// The player's side until its own managers exist: an optional player inventory, coins from the wallet, a set of unlocked
/// blueprints and loot allowances held here, and the panel requests kept in order.
/// </summary>
public sealed class EntityGameplayServicesLeastForm : IEntityGameplayServices
{
    private readonly Dictionary<string, float> _allowances = new(StringComparer.Ordinal);

    public IInventory? PlayerInventory { get; set; }

    public HashSet<string> UnlockedBlueprints { get; } = new(StringComparer.Ordinal);

    /// <summary>The parameters of every panel request, oldest first.</summary>
    public List<IReadOnlyDictionary<string, object?>> OpenedPanels { get; } = [];

    public IPlayerTargetsManagement? PlayerTargets { get; set; }

    public IInventory? GetPlayerInventory() => PlayerInventory;

    public bool TrySpendMoney(int amount) => PlayerMoneyModel.GetInstance().TrySpend(amount);

    public bool IsBlueprintUnlocked(string blueprint) => UnlockedBlueprints.Contains(blueprint);

    public float GetLootAllowance(string tag) => _allowances.GetValueOrDefault(tag);

    public void SetLootAllowance(string tag, float amount) => _allowances[tag] = amount;

    public void SpendLootAllowance(string tag, float amount) => _allowances[tag] = MathF.Max(0, GetLootAllowance(tag) - amount);

    /// <summary>
    /// Kept in order and, while a screen is open, shown as a plain panel of the "custom_panel" layout: the player
    /// inventory's own panel that would hold it is not there yet.
    /// </summary>
    public void OpenInventoryInteractionPanel(IReadOnlyDictionary<string, object?> parameters)
    {
        OpenedPanels.Add(parameters);
        if (parameters.TryGetValue(LootboxEvents.CustomPanelKey, out var name) && name is string layout && DisplayManager.Instance?.GetCurrentScreen() != null)
            DisplayManager.Instance.OpenPanel(layout, parameters);
    }

    public IPlayerTargetsManagement? GetPlayerTargets() => PlayerTargets;
}
