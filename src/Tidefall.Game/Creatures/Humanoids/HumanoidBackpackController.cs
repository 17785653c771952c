/*
 * Holds a dead humanoid's loot and opens it to the player. The dropper calls Init and then Fill;
 * after that, Use hands the inventory to the interaction panel together with the view and button
 * settings it needs.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Player.Interaction;
using Tidefall.Game.PlayerUi;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Creatures.Humanoids;

/// <summary>The bag a dead humanoid leaves on the ground, opened like a storage box.</summary>
public sealed class HumanoidBackpackController : Component, ILegacyInteractive, IInteractiveHint
{
    /// <summary>
    /// Caps the number of slots, and so how much of a large drop is kept.
    /// </summary>
    public const int SlotCount = 10;
    public const string PanelConfiguration = "inventory_panel";
    public const string HintKey = "ui-storage_hint_open";

    private readonly GameContext _game = GameContext.Current;

    public Inventory Inventory { get; private set; } = new(SlotCount);

    /// <summary>
    /// Swaps in a new inventory, so anything filled in earlier is gone.
    /// </summary>
    public void Init() => Inventory = new Inventory(SlotCount);

    /// <summary>Empties the bag and adds the drops; what does not fit is lost with the bag.</summary>
    public void Fill(IReadOnlyDictionary<string, int> drops)
    {
        Inventory.ClearAllSlots();
        foreach (var (name, amount) in drops) Inventory.AddItem(_game.Catalogue.Items.GetItem(name), amount);
    }

    /// <summary>
    /// Reports true even when disabled, though no panel opens then; the result does not tell
    /// whether one did.
    /// </summary>
    public bool Use(Component? playerView)
    {
        if (!Enabled) return true;
        // The view data is null when the catalogue has no such configuration.
        _game.GameplayServices.OpenInventoryInteractionPanel(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [LootboxEvents.CustomPanelKey] = LootboxEvents.InventoryBoxPanel,
            [LootboxEvents.InventoryKey] = Inventory,
            [LootboxEvents.CustomViewDataKey] = _game.Catalogue.CustomPanelViews.GetValueOrDefault(PanelConfiguration),
            [LootboxEvents.PanelButtonsStateKey] = PlayerInventoryRightButtonBlockState.InventoryPanel,
        });
        return true;
    }

    public string GetHint() => Localization.Get(HintKey);

    public string GetInteractiveHint() => GetHint();
}
