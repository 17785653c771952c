/*
 * Runs a loot box from level entry to opening. Restore looks up the data and inventory, lifts an
 * expired looted flag and subscribes to the player's interaction; each interaction then registers
 * the entity for saving, rolls if the box is not yet looted, and opens the panel. RollLoot goes
 * through the template's spawn sets and draws items with RollItem. Restore has to run first, since
 * the other methods rely on the fields it sets.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Entities.Loot;

/// <summary>
/// Fills the box's "lootbox_inventory" from its weighted tables the first time it is opened, shows that inventory
/// beside the player's on every opening, and refills only once its cooldown has passed at a later level entry.
/// </summary>
public sealed class LootboxLogicComponent : EntityLogicComponent
{
    private LootboxDataComponent? _data;
    private Inventory? _inventory;

    public Inventory? Inventory => _inventory;

    /// <summary>
    /// Takes effect at the next opening, when RollLoot clears the inventory and fills it anew.
    /// </summary>
    public void ResetLoot()
    {
        _data!.Looted = false;
        _data.LastOpenTime = DateTime.MinValue;
    }

    public void RollLoot()
    {
        var data = _data!;
        if (data.Looted) return;
        _inventory?.ClearAllSlots();
        var template = data.LootboxProperties?.Template;
        foreach (var set in template?.SpawnSets.Values ?? Enumerable.Empty<LootboxSpawnSet>())
        {
            // Sets roll independently of each other. The draw is 0 to 99, so a chance of 30 passes
            // for 0 to 29.
            if (GameRandom.Range(0, 100) >= set.Chance || set.SpawnTemplate == null) continue;
            var n = set.SpawnTemplateItemsAmount.GetRandom();
            var kept = new List<ItemHolder>(n);
            for (var i = 0; i < n; i++)
            {
                var holder = RollItem(set.SpawnTemplate, template!.Tag ?? "");
                // Null draws are not repeated, so a set may yield fewer than n items.
                if (!holder.IsNull) kept.Add(holder);
            }
            foreach (var holder in kept) AddOrDrop(holder);
        }
        // Set even when nothing dropped, so an empty result also stands until the cooldown or a
        // reset.
        data.Looted = true;
        data.LastOpenTime = GameClock.UtcNow;
        RaiseEvent(LootboxEvents.LootboxRolled);
    }

    /// <summary>One draw from the template: an item holder, or the null holder for a gap or a forbidden rare drop.</summary>
    public static ItemHolder RollItem(ItemSpawnTemplate template, string tag)
    {
        // Seven equal weights show a gap: each share is 14.29 but moves the total by only 14, so
        // the last node ends at 98.29 and a draw of 99 picks nothing.
        var node = LootRoll.ChooseNode(template, GameRandom.Range(0, 100));
        if (node == null) return ItemHolder.NullHolder;
        var services = EntityGameplayServices.Current;
        if (node.RequiredLootAmountToSpawn > 0 && node.RequiredLootAmountToSpawn > services.GetLootAllowance(tag)) return ItemHolder.NullHolder;
        // Spent only once the requirement above is met, so a refused drop costs no allowance.
        if (node.RemoveLootAmountOnSpawn > 0) services.SpendLootAllowance(tag, node.RemoveLootAmountOnSpawn);
        var factory = ItemHolderFactory.GetInstance();
        if (node.ItemAmount != null) return factory.CreateWithAmount(node.Item, node.ItemAmount.GetRandom());
        var holder = factory.Create(node.Item);
        if (node.ItemCondition != null) holder.SetCondition(GameRandom.Range(node.ItemCondition.Min, node.ItemCondition.Max), notify: false);
        return holder;
    }

    public void OpenPanel()
    {
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [LootboxEvents.CustomPanelKey] = LootboxEvents.InventoryBoxPanel,
            [LootboxEvents.InventoryKey] = _inventory,
            [LootboxEvents.CustomViewDataKey] = GameContext.Current.Catalogue.CustomPanelViews.GetValueOrDefault(LootboxEvents.InventoryPanelConfiguration),
            [LootboxEvents.PanelButtonsStateKey] = PlayerInventoryRightButtonBlockState.InventoryPanel,
        };
        EntityGameplayServices.Current.OpenInventoryInteractionPanel(parameters);
    }

    protected override void Restore()
    {
        var entity = Entity!;
        _data = entity.GetDataComponent<LootboxDataComponent>();
        _inventory = entity.GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryNames.LootboxInventory);
        var template = _data!.LootboxProperties?.Template;
        // Only clears the flag; old contents stay until the next opening rolls. With a cooldown of
        // 60 minutes, 61 elapsed minutes free the box and exactly 60 do not. The conversion is
        // needed because the stored time keeps its own kind.
        if (_data.Looted && template is { HasCooldown: true }
            && (GameClock.UtcNow - _data.LastOpenTime.ToUniversalTime()).TotalMinutes > template.CooldownMinutes)
            _data.Looted = false;
        RaiseEvent(LootboxEvents.LootboxRestored);
        Subscribe(InteractionEvents.PlayerStartInteraction, OnPlayerInteraction);
    }

    private void OnPlayerInteraction(object? payload)
    {
        Entity!.RegisterForSave();
        // Rolls before the panel opens, so that the panel shows the new contents.
        RollLoot();
        OpenPanel();
    }

    /// <summary>What the box has no room for is laid on the ground beside it rather than lost.</summary>
    private void AddOrDrop(ItemHolder holder)
    {
        // A result of 0 counts as fully stored; otherwise, or without an inventory, the holder
        // goes to the world item events.
        if (_inventory != null && _inventory.AddItemHolder(holder) == 0) return;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.WorldItemEvents,
            EventBusNames.WorldItemEvents.CreateWorldItemFromItemHolder, new SpawnWorldItemByItemHolderMessage(holder, Transform.Position)));
    }
}
