using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.World.WorldItems;

namespace Tidefall.Game.Player.Inventory;

/// <summary>
/// The player's items as one inventory: the very slots of the bag, the pockets and the quick slots, in that order.
/// Its size follows its members, so the listener and size operations of an inventory do nothing here; a caller that
/// wants to hear of changes registers with <see cref="AddListener"/> and receives "PlayerInventoryChanged".
/// </summary>
public sealed class PlayerInventory : IInventory, IInventoryListener
{
    private readonly List<ItemHolderSlot> _slots = [];
    private readonly ModelViewEventSource _events = new();

    public InventoryAmountReceivers AmountReceivers { get; } = new();

    public BackpackController Backpack { get; } = new();

    public PocketsInventory Pockets { get; } = new();

    public QuickSlotsController QuickSlots { get; }

    private ClothingEquipment? _clothing;

    /// <summary>Made by the new-game items or a load; empty when asked for before either.</summary>
    public ClothingEquipment Clothing => _clothing ??= new ClothingEquipment();

    public PlayerInventory(ItemUseController itemUse) => QuickSlots = new QuickSlotsController(itemUse);

    public void InitNewGame()
    {
        Backpack.InitNewGame();
        Pockets.InitNewGame();
        QuickSlots.InitNewGame();
        _clothing = new ClothingEquipment();
        Join();
    }

    public void Load(PlayerInventorySaveModel record)
    {
        Backpack.Load(record);
        QuickSlots.Load(record);
        Pockets.Load(record);
        _clothing = new ClothingEquipment(record.ClothingEquipment);
        Join();
    }

    public PlayerInventorySaveModel GetSaveModel()
    {
        var record = new PlayerInventorySaveModel();
        Backpack.WriteSaveModel(record);
        Pockets.WriteSaveModel(record);
        QuickSlots.WriteSaveModel(record);
        record.ClothingEquipment = Clothing.ToSaveModel();
        return record;
    }

    /// <summary>Adds in the order of the combined list; what does not fit is dropped ahead of the level's player, or lost without one.</summary>
    public void AddItemOrDrop(ItemBase item, int count)
    {
        var left = this.AddItem(item, count);
        if (left <= 0 || !PlayerLevelView.TryGetDropPoint(out var point)) return;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.WorldItemEvents, EventBusNames.WorldItemEvents.DropItemToTheGround,
            new SpawnWorldItemByItemBaseMessage(item, left, point)));
    }

    /// <summary>Everything the player carries and wears, emptied out of the containers (a death drops it in a bag).</summary>
    public List<ItemHolder> TakeAll()
    {
        var holders = new List<ItemHolder>();
        Collect(holders, Backpack.BackpackSlotInventory.GetSlots());
        Collect(holders, Backpack.BagInventory.GetSlots());
        Collect(holders, Pockets.Inventory.GetSlots());
        Collect(holders, QuickSlots.Inventory.GetSlots());
        Collect(holders, Clothing.GetSlots());
        Backpack.BagInventory.ClearAllSlots();
        Pockets.Inventory.ClearAllSlots();
        Clothing.ClearAll();
        QuickSlots.Inventory.ClearAllSlots();
        Backpack.BackpackSlotInventory.ClearAllSlots();
        return holders;
    }

    public void AddListener(IModelViewListener listener) => _events.AddListener(listener);

    public void RemoveListener(IModelViewListener listener) => _events.RemoveListener(listener);

    public IReadOnlyList<ItemHolderSlot> GetSlots() => _slots;

    /// <summary>The combined list grows only with its members.</summary>
    public ItemHolderSlot AddSlot() => throw new InvalidOperationException("The player inventory's slots are those of its containers; it takes no slot of its own.");

    public SlotRequirement GetSlotRequirement() => SlotRequirement.Default;

    public void RemoveSlotAt(int index)
    {
    }

    public void SetSlotRequirement(SlotRequirement requirement)
    {
    }

    public void NotifyInventoryListeners(string eventName)
    {
    }

    public void NotifyModelViewListeners(string eventName)
    {
    }

    public void AddInventoryListener(IInventoryListener listener)
    {
    }

    public void RemoveInventoryListener(IInventoryListener listener)
    {
    }

    public void OnInventoryEvent(IInventory inventory, string eventName) =>
        _events.Notify(PlayerInventoryEventNames.PlayerInventoryChanged, inventory, null);

    private void Join()
    {
        IInventory[] members = [Backpack.BagInventory, Pockets.Inventory, QuickSlots.Inventory];
        _slots.Clear();
        foreach (var member in members) _slots.AddRange(member.GetSlots());
        foreach (var member in members) AmountReceivers.AddInventory(member);
        foreach (var member in members) member.AddInventoryListener(this);
    }

    private static void Collect(List<ItemHolder> holders, IEnumerable<ItemHolderSlot> slots)
    {
        foreach (var slot in slots)
        {
            if (!slot.IsEmpty) holders.Add(slot.GetItemHolder());
        }
    }
}
