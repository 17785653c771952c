/*
 * Holds a dead creature's loot in a small inventory and opens it in the looting panel when a
 * player uses the body. Init supplies the template that names the creature, and Fill loads the
 * rolled drops into the slots. Use and GetHint both depend on Enabled, so until the component is
 * enabled no panel opens and the hint is empty.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Player.Interaction;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>What a dead creature leaves to loot; usable only once the creature rolled its loot.</summary>
public sealed class BasicLifeFormInventory : Component, ILegacyInteractive, IInteractiveHint
{
    public const int SlotCount = 6;
    public const string AnimalPanelConfiguration = "animal_panel";

    private readonly GameContext _game = GameContext.Current;

    public LifeFormTemplate? Template { get; private set; }

    public Inventory Inventory { get; } = new(SlotCount);

    public void Init(LifeFormTemplate template) => Template = template;

    /// <summary>Empties the slots and adds the drops; what does not fit is laid on the ground beside the creature.</summary>
    public void Fill(IReadOnlyDictionary<string, int> drops)
    {
        // Clearing first makes a repeated Fill replace the earlier loot instead of adding to it.
        Inventory.ClearAllSlots();
        foreach (var (name, amount) in drops)
        {
            var item = _game.Catalogue.Items.GetItem(name);
            var left = Inventory.AddItem(item, amount);
            // AddItem returns the amount that found no room: if 10 are added and 4 fit, the other
            // 6 are spawned. A null item is never spawned.
            if (left <= 0 || item.IsNull) continue;
            _game.Events.Publish(new EventBusMessage(Topic.WorldItemEvents, EventBusNames.WorldItemEvents.DropItemToTheGround,
                new SpawnWorldItemByItemBaseMessage(item, left, Transform.Position)));
        }
    }

    public bool Use(Component? playerView)
    {
        // Gives the same true as an opened panel, so the caller cannot tell the two apart.
        if (!Enabled) return true;
        var header = _game.Catalogue.CustomPanelViews.GetValueOrDefault(AnimalPanelConfiguration);
        // One panel key serves every kind of creature, so the title is set on each use, before
        // opening.
        if (header != null) header.LocalizedTitle = Template?.LifeFormNameLocalized;
        _game.GameplayServices.OpenInventoryInteractionPanel(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [LootboxEvents.CustomPanelKey] = LootboxEvents.InventoryBoxPanel,
            [LootboxEvents.InventoryKey] = Inventory,
            [LootboxEvents.CustomViewDataKey] = header,
            [LootboxEvents.PanelButtonsStateKey] = PlayerInventoryRightButtonBlockState.InventoryPanel,
        });
        return true;
    }

    /// <summary>The creature's name once it can be looted; nothing before.</summary>
    public string GetHint() => Enabled && Template?.LifeFormNameLocalized is { } key ? Localization.Get(key) : "";

    public string GetInteractiveHint() => GetHint();
}
