using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Items.Inventories;

/// <summary>Watches inventories and pushes the total amount of chosen items to their widgets on every change.</summary>
public sealed class InventoryAmountReceivers : IInventoryListener
{
    // Templates in the order of their first registration, which is the order receivers hear in.
    private readonly List<(ItemBase Item, List<IInventoryItemAmountReceiver> Receivers)> _receivers = [];
    private readonly List<IInventory> _inventories = [];

    public void AddInventory(IInventory inventory)
    {
        if (_inventories.Contains(inventory)) return;
        _inventories.Add(inventory);
        inventory.AddInventoryListener(this);
    }

    /// <summary>The same receiver may be listed twice; nothing is sent at once.</summary>
    public void AddReceiver(IInventoryItemAmountReceiver receiver, ItemBase item)
    {
        var list = ReceiversOf(item);
        if (list == null)
        {
            list = [];
            _receivers.Add((item, list));
        }
        list.Add(receiver);
    }

    public void RemoveReceiver(IInventoryItemAmountReceiver receiver, ItemBase item)
    {
        var list = ReceiversOf(item);
        if (list == null) Log.Error("No Item and IInventoryItemAmountReceiver for " + item.GetName());
        else if (!list.Remove(receiver)) Log.Error("No IInventoryItemAmountReceiver for " + item.GetName());
    }

    public int CountItem(ItemBase item)
    {
        var total = 0;
        foreach (var inventory in _inventories) total += inventory.CountItem(item);
        return total;
    }

    /// <summary>Recounts every watched item once, whichever inventory changed and however.</summary>
    public void OnInventoryEvent(IInventory inventory, string eventName)
    {
        if (_inventories.Count == 0) return;
        foreach (var (item, receivers) in _receivers.ToArray())
        {
            if (receivers.Count == 0 || item.IsNull) continue;
            var total = CountItem(item);
            foreach (var receiver in receivers.ToArray()) receiver.OnItemAmountChanged(total);
        }
    }

    private List<IInventoryItemAmountReceiver>? ReceiversOf(ItemBase item)
    {
        foreach (var (known, receivers) in _receivers)
        {
            if (ReferenceEquals(known, item)) return receivers;
        }
        return null;
    }
}
