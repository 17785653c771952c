using Tidefall.Game.Items;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;

using ItemInventory = Tidefall.Game.Items.Inventories.Inventory;

namespace Tidefall.Game.Player.Inventory;

/// <summary>
/// The five quick slots and their link to what the player holds. The selected quick slot is the item model's one
/// selected slot when it lies here. While the quick-slot widget is hidden (a full-screen panel is open) the link is
/// suspended, and showing the widget again re-equips what is still there.
/// </summary>
public sealed class QuickSlotsController(ItemUseController itemUse) : IInventoryListener
{
    public const int SlotCount = 5;
    private const string NewGameItem = "knife";

    private ItemHolderSlot? _rememberedSlot;
    private ItemHolder? _rememberedHolder;
    private QuickSlotsSaveModel? _record;

    public ItemInventory Inventory { get; set; } = new(0);

    public bool IsSuspended { get; private set; }

    /// <summary>The level player's equipment; replaceable for tests.</summary>
    public Func<IPlayerEquipment?> FindEquipment { get; set; } = PlayerLevelView.FindEquipment;

    public void InitNewGame()
    {
        Inventory = new ItemInventory(SlotCount);
        Inventory.AddItemHolder(ItemHolderFactory.GetInstance().CreateByName(NewGameItem, 1));
        Bind();
    }

    public void Bind() => Inventory.AddInventoryListener(this);

    /// <summary>A record without slots gives the new-game quick slots; the saved selection applies either way.</summary>
    public void Load(PlayerInventorySaveModel record)
    {
        _record = record.QuickSlots;
        if (_record == null)
        {
            _record = new QuickSlotsSaveModel();
            InitNewGame();
        }
        else if (_record.QuickSlotsInventory.Slots.Count > 0)
        {
            Inventory = ItemInventory.FromSaveModel(_record.QuickSlotsInventory);
            Bind();
        }
        else
        {
            InitNewGame();
        }
        SelectSlotAt(_record.SelectedQuickSlot);
    }

    public void WriteSaveModel(PlayerInventorySaveModel record)
    {
        _record ??= new QuickSlotsSaveModel();
        _record.QuickSlotsInventory = Inventory.ToSaveModel();
        _record.SelectedQuickSlot = GetSelectedSlot() is { } slot ? IndexOf(slot) : -1;
        record.QuickSlots = _record;
    }

    public void SelectSlotAt(int index)
    {
        if (index >= 0 && index < Inventory.GetSlotCount()) Inventory.GetSlots()[index].SetSelected(true);
    }

    public ItemHolderSlot? GetSelectedSlot() =>
        ItemHolderSlot.GetSelectedSlot() is { } slot && ReferenceEquals(slot.GetInventory(), Inventory) ? slot : null;

    /// <summary>The widget is hidden: remember what was selected and stop following slot changes.</summary>
    public void RememberSelection()
    {
        _rememberedSlot = GetSelectedSlot();
        if (_rememberedSlot != null) _rememberedHolder = _rememberedSlot.GetItemHolder();
        IsSuspended = true;
    }

    /// <summary>The widget is shown again: hands and selection follow what the remembered slot holds now.</summary>
    public void RestoreEquipped()
    {
        if (FindEquipment() is not { IsReady: true } equipment) return;
        var selected = GetSelectedSlot();
        var remembered = _rememberedSlot;
        IsSuspended = false;
        if (selected != null)
        {
            if (!selected.IsEmpty && !ItemUseController.IsConsumable(selected.GetItemHolder()))
            {
                equipment.Equip(selected.GetItemHolder());
                return;
            }
            if (remembered == null || remembered.IsEmpty) return;
        }
        else
        {
            if (remembered == null) return;
            if (remembered.IsEmpty)
            {
                equipment.Equip(ItemHolder.NullHolder);
                return;
            }
        }
        if (!ReferenceEquals(remembered.GetItemHolder(), _rememberedHolder)) equipment.Equip(ItemHolder.NullHolder);
        else if (!ItemUseController.IsConsumable(_rememberedHolder)) remembered.SetSelected(true);
    }

    /// <summary>A consumable is used and the slot stays unselected; anything else goes into the hands.</summary>
    public bool OnQuickSlotTapped(ItemHolderSlot slot)
    {
        var holder = slot.GetItemHolder();
        if (ItemUseController.IsConsumable(holder))
        {
            itemUse.TryUse(holder);
            return false;
        }
        if (FindEquipment() is not { IsReady: true } equipment || (!holder.IsNull && !equipment.CanEquip(holder))) return false;
        equipment.Equip(holder);
        return true;
    }

    /// <summary>A change that leaves no quick slot selected takes the item out of the hands.</summary>
    public void OnInventoryEvent(IInventory inventory, string eventName)
    {
        if (IsSuspended || eventName != ItemEventNames.OnSlotChange || FindEquipment() is not { IsReady: true } equipment) return;
        if (!equipment.EquippedItemHolder.IsNull && GetSelectedSlot() == null) equipment.Equip(ItemHolder.NullHolder);
    }

    private int IndexOf(ItemHolderSlot slot)
    {
        var slots = Inventory.GetSlots();
        for (var i = 0; i < slots.Count; i++)
        {
            if (ReferenceEquals(slots[i], slot)) return i;
        }
        return -1;
    }
}
