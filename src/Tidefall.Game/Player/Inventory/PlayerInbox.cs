using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.Saving;
using Tidefall.Host;
using Tidefall.Host.Logging;

using ItemInventory = Tidefall.Game.Items.Inventories.Inventory;

namespace Tidefall.Game.Player.Inventory;

/// <summary>
/// Items for the player that were not picked up in the world: purchases, level-up rewards, items of older saves.
/// One enciphered file for the whole app, so it outlives a new game and a change of slot; it grows by rows of three.
/// </summary>
public sealed class PlayerInbox : IInventoryListener
{
    public const string ModuleName = "inbox";
    public const string SlotRequirementName = "inbox_slot";
    public const int MinimumSlotCount = 21;
    public const int RowSize = 3;

    private readonly InboxSaveModel _record;
    private bool _writePending;
    private bool _disposed;

    // An unreadable file is never replaced by an empty inbox; the first write with content replaces it (a copy is kept).
    private bool _keepDamagedFile;

    public PlayerInbox()
    {
        _record = LoadSaveModel();
        Inventory = _record.Inventory != null ? ItemInventory.FromSaveModel(_record.Inventory) : CreateDefaultInventory();
        Inventory.SetSlotRequirement(SlotRequirement.Create(SlotRequirementTemplate.Get(SlotRequirementName)));
        Inventory.AddInventoryListener(this);
    }

    public ItemInventory Inventory { get; }

    public static ItemInventory CreateDefaultInventory() => new(MinimumSlotCount);

    public InboxSaveModel LoadSaveModel()
    {
        var store = SaveFilesStorage.GetInstance();
        try
        {
            var text = store.Read(ModuleName, SaveSecrets.InboxPassword);
            return text.Length == 0 ? new InboxSaveModel() : InboxSaveModel.FromJson(JsonNode.Parse(text), SaveReading.Of(ModuleName));
        }
        catch (Exception ex) when (ex is SaveFileCorruptedException or System.Text.Json.JsonException or FormatException)
        {
            Log.Error($"{ModuleName}{SaveFilesStorage.Extension}: the inbox cannot be read ({ex.GetType().Name}); the file is kept, a copy is kept as .damaged, and the inbox starts empty");
            store.KeepDamagedCopy(ModuleName);
            _keepDamagedFile = true;
            return new InboxSaveModel();
        }
    }

    /// <summary>Queues the write of the whole inbox now.</summary>
    public void Save()
    {
        _writePending = false;
        if (_keepDamagedFile && Inventory.IsEmpty()) return;
        _keepDamagedFile = false;
        _record.Inventory = Inventory.ToSaveModel();
        SaveFilesStorage.GetInstance().WriteAsync(ModuleName, _record.ToJson().Print(), SaveSecrets.InboxPassword);
    }

    /// <summary>Every change is written, at most once a frame: a compaction moves many slots at a time.</summary>
    public void OnInventoryEvent(IInventory inventory, string eventName)
    {
        if (_writePending || _disposed) return;
        _writePending = true;
        if (Engine.HasCurrent) Engine.Current.Dispatcher.Post(WritePending);
        else Save();
    }

    public void AddItems(IReadOnlyDictionary<ItemBase, int> items, bool notify)
    {
        foreach (var (item, count) in items) AddItem(item, count, notify);
    }

    public void AddItemHolder(ItemHolder holder, bool notify)
    {
        if (!holder.IsNull) AddItem(holder.GetItem(), holder.GetAmount(), notify);
    }

    /// <summary>Always fits: the inbox grows by whole rows as far as needed.</summary>
    public void AddItem(ItemBase item, int count, bool notify)
    {
        if (item.IsNull) return;
        if (!Inventory.CanAddItem(item, count)) EnsureFreeSlots((count - 1) / ItemStacking.MaxInSlot(item) + 1, notify);
        Inventory.AddItem(item, count);
    }

    /// <summary>Items into the first slots, whole rows of three, never below 21 slots; the inbox view calls it when shown.</summary>
    public void Compact() => Inventory.FitSlotsToRows(RowSize, MinimumSlotCount);

    /// <summary>Stops listening; a change of the last frame is still written, nothing after.</summary>
    public void Dispose()
    {
        if (_writePending) Save();
        _disposed = true;
        Inventory.RemoveInventoryListener(this);
    }

    private void EnsureFreeSlots(int needed, bool notify)
    {
        var missing = needed - Inventory.CountFreeSlots();
        if (missing <= 0) return;
        Inventory.GrowTo(Inventory.GetSlotCount() + (missing + RowSize - 1) / RowSize * RowSize, notify);
    }

    private void WritePending()
    {
        if (_writePending && !_disposed) Save();
    }
}
