using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Host;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Items;

/// <summary>
/// A small item catalogue for holder, slot, inventory and transfer tests, with a run offset for locked values, and
/// a text form of inventories: "wood:5 - !axe !-" is wood 5, an empty slot, an inactive axe, an inactive empty slot.
/// </summary>
public sealed class ItemWorldFixture : IDisposable
{
    public const string ItemsJson = """
        {"stack":{"wood":{"names":["wood","log"],"is_stackable":true,"max_in_slot":10},
                  "stone":{"names":["stone"],"is_stackable":true,"max_in_slot":10}},
         "single":{"axe":{"names":["axe"],"condition_properties":{"is_breakable":true}},
                   "pistol":{"names":["pistol"],"item_category":"fire_weapon"},
                   "boots":{"names":["boots"],"clothing_properties":{"wear_point":"feet"}},
                   "hat":{"names":["hat"],"clothing_properties":{"wear_point":"head"}}}}
        """;

    // Packed once: the archive holds only the item file these tests read.
    private static readonly Lazy<byte[]> Archive = new(() => DataFixture.Pack(new() { ["Items.json"] = ItemsJson }));

    public ItemWorldFixture()
    {
        _ = GameDataCatalogue.Open(new DataReferencesLoader(Archive.Value, DataFixture.Password));
        GameUtilitiesManager.GenerateRandomInt();
        ItemBaseManager.GetInstance();
    }

    // Locked values need a game: a test without a host of its own gets one, made ahead of the data fixture, which
    // records the log of the host's flow.
    private readonly HeadlessHost? _host = Engine.HasCurrent ? null : HeadlessHost.Create();

    public DataFixture Data { get; } = new();

    public static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    public static ItemHolder Holder(string name, int amount) => ItemHolderFactory.GetInstance().CreateByName(name, amount);

    public static void SplitOnDrag(bool on) =>
        GameContext.Current.GameSettings = new GameSettingsData(JsonNode.Parse("{\"graphics_settings\":{}}"), "") { SplitSlotsOnDrag = on };

    /// <summary>A requirement from template JSON, registered in the catalogue under <paramref name="key"/>.</summary>
    public static SlotRequirement Requirement(string json, string key = "test")
    {
        var template = new SlotRequirementTemplate(JsonNode.Parse(json));
        GameContext.Current.Catalogue.SlotRequirementTemplates[key] = template;
        return SlotRequirement.Create(template);
    }

    public static Inventory Inv(string layout)
    {
        var cells = layout.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var inventory = new Inventory(cells.Length);
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            var slot = inventory.GetSlots()[i];
            if (cell.StartsWith('!'))
            {
                slot.SetActive(false);
                cell = cell[1..];
            }
            if (cell == "-") continue;
            var parts = cell.Split(':');
            slot.SetItemHolder(Holder(parts[0], parts.Length > 1 ? int.Parse(parts[1]) : 1));
        }
        return inventory;
    }

    public static string Show(IInventory inventory) => string.Join(' ', inventory.GetSlots().Select(Show));

    public static string Show(ItemHolderSlot slot)
    {
        var holder = slot.GetItemHolder();
        var text = holder.IsNull ? "-" : holder.GetAmount() == 1 ? holder.GetItem().GetName() : $"{holder.GetItem().GetName()}:{holder.GetAmount()}";
        return slot.IsActive ? text : "!" + text;
    }

    public void Dispose()
    {
        Data.Dispose();
        _host?.Dispose();
    }
}

/// <summary>Writes down model-view events, inventory events and InventoryEvents bus messages in the order they came.</summary>
public sealed class EventLog : IModelViewListener, IInventoryListener, IEventBusListener
{
    private readonly Dictionary<object, string> _names = new(ReferenceEqualityComparer.Instance);

    public List<string> Lines { get; } = [];

    public EventLog Watch(ItemHolderSlot slot, string name)
    {
        _names[slot] = name;
        slot.AddListener(this);
        return this;
    }

    public EventLog Watch(Inventory inventory, string name)
    {
        _names[inventory] = name;
        inventory.AddListener(this);
        inventory.AddInventoryListener(this);
        return this;
    }

    public EventLog WatchBus()
    {
        EventBusController.GetInstance().Subscribe(Topic.InventoryEvents, this);
        return this;
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload) => Lines.Add($"{Name(sender)}.{eventName}");

    public void OnInventoryEvent(IInventory inventory, string eventName) => Lines.Add($"{Name(inventory)}:{eventName}");

    public void OnEventBusMessage(EventBusMessage message) => Lines.Add($"bus.{message.Name}({Name(message.Payload)})");

    private string Name(object? o) => o == null ? "none" : _names.GetValueOrDefault(o, "?");
}
