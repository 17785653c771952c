using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;

using ItemInventory = Tidefall.Game.Items.Inventories.Inventory;

namespace Tidefall.Game.Player.Inventory;

/// <summary>
/// The worn backpack and the bag it opens: the bag has as many active slots as the backpack says, none without one.
/// The state follows from the two inventories and is recomputed on every change of either.
/// </summary>
public sealed class BackpackController : IInventoryListener, IModelViewEventSender
{
    public const int BagSlotCount = 10;
    public const string BackpackSlotRequirementName = "backpack_slot_requirement";
    public const string NotEmptyBackpackSlotRequirementName = "backpack_slot_requirement_on_not_empty_backpack";

    private readonly SlotRequirementTemplate? _emptyBagTemplate = SlotRequirementTemplate.Get(BackpackSlotRequirementName);
    private readonly SlotRequirementTemplate? _itemsInBagTemplate = SlotRequirementTemplate.Get(NotEmptyBackpackSlotRequirementName);
    private readonly ModelViewEventSource _events = new();
    private SlotRequirement _emptyBagRequirement = SlotRequirement.Default;
    private SlotRequirement _itemsInBagRequirement = SlotRequirement.Default;
    private bool _compacting;

    public BackpackControllerState State { get; set; }

    public ItemInventory BackpackSlotInventory { get; private set; } = new(0);

    public ItemInventory BagInventory { get; private set; } = new(0);

    public void InitNewGame()
    {
        BackpackSlotInventory = new ItemInventory(1);
        BagInventory = new ItemInventory(BagSlotCount);
        Bind();
    }

    /// <summary>The bag keeps its ten slots whatever an older record held.</summary>
    public void Load(PlayerInventorySaveModel record)
    {
        BackpackSlotInventory = ItemInventory.FromSaveModel(record.BackpackSlotInventory);
        BagInventory = ItemInventory.FromSaveModel(record.BagInventory);
        BagInventory.GrowTo(BagSlotCount, false);
        RestoreMissingBackpack();
        Bind();
    }

    public void Bind()
    {
        _emptyBagRequirement = SlotRequirement.Create(_emptyBagTemplate);
        _itemsInBagRequirement = SlotRequirement.Create(_itemsInBagTemplate);
        BackpackSlotInventory.AddInventoryListener(this);
        BagInventory.AddInventoryListener(this);
        UpdateState();
    }

    public void WriteSaveModel(PlayerInventorySaveModel record)
    {
        record.BackpackSlotInventory = BackpackSlotInventory.ToSaveModel();
        record.BagInventory = BagInventory.ToSaveModel();
    }

    public void OnInventoryEvent(IInventory inventory, string eventName)
    {
        if (ReferenceEquals(inventory, BackpackSlotInventory) || ReferenceEquals(inventory, BagInventory)) UpdateState();
    }

    /// <summary>
    /// Recomputes everything from the inventories; the compaction's own bag events run it again before it finishes.
    /// Those inner runs store the state first, so a change is announced once, and start no compaction of their own:
    /// a nested one moves holders under the outer one's feet and loses items.
    /// </summary>
    public void UpdateState()
    {
        BackpackControllerState state;
        if (BackpackSlotInventory.IsEmpty())
        {
            BagInventory.SetActiveSlotCount(0);
            BackpackSlotInventory.SetSlotRequirement(_emptyBagRequirement);
            state = BackpackControllerState.NoBackpack;
        }
        else
        {
            var backpack = BackpackSlotInventory.GetSlots()[0].GetItemHolder();
            BagInventory.SetActiveSlotCount(SlotsOf(backpack.GetItem()));
            if (BagInventory.IsEmpty())
            {
                BackpackSlotInventory.SetSlotRequirement(_emptyBagRequirement);
                state = BackpackControllerState.BackpackOnly;
            }
            else
            {
                BackpackSlotInventory.SetSlotRequirement(_itemsInBagRequirement);
                if (!_compacting && BagInventory.HasItemsInInactiveSlots()) Compact();
                state = BackpackControllerState.BackpackAndItems;
            }
        }
        var old = State;
        State = state;
        if (state != old) Notify(PlayerInventoryEventNames.ControllerStateChanged, null, null);
    }

    /// <summary>A save whose bag has active slots but no backpack gets the first catalogue backpack of that size.</summary>
    public void RestoreMissingBackpack()
    {
        var active = BagInventory.CountActiveSlots();
        if (active == 0 || !BackpackSlotInventory.IsEmpty()) return;
        foreach (var item in ItemBaseManager.GetInstance().AllItems)
        {
            if (item.InventoryExpandProperties is not { IsPresent: true, SlotsAmount: var slots } || slots != active) continue;
            BackpackSlotInventory.GetSlots()[0].SetItemHolder(ItemHolderFactory.GetInstance().CreateWithAmount(item, 1));
            return;
        }
    }

    public void AddListener(IModelViewListener listener) => _events.AddListener(listener);

    public void RemoveListener(IModelViewListener listener) => _events.RemoveListener(listener);

    public void Notify(string eventName, object? payload, IModelViewEventSender? sender) => _events.Notify(eventName, payload, sender ?? this);

    private void Compact()
    {
        _compacting = true;
        try
        {
            BagInventory.CompactAndStack();
        }
        finally
        {
            _compacting = false;
        }
    }

    private static int SlotsOf(ItemBase backpack) => backpack.InventoryExpandProperties is { IsPresent: true } expand ? expand.SlotsAmount : 0;
}
