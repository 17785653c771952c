/*
 * Holds what the player wears as four slots that live as long as this object. The constructor
 * builds the slots from a save record, then Bind gives them their requirements and listens to
 * them. A slot's item change comes in through OnModelViewEvent and goes out to this object's own
 * listeners as one equipment event. PlayerInventory makes a new instance on a new game or a load,
 * so a listener added to the earlier instance hears nothing from the new one.
 */
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Player.Inventory;

/// <summary>
/// Four single slots, one per wear point, each with its own requirement. Only a change of a worn holder (its amount
/// or state) is announced as "OnEquipmentChange"; setting a holder reaches the slot views through the slot itself.
/// </summary>
public sealed class ClothingEquipment : IModelViewListener, IModelViewEventSender
{
    public const string HeadSlotRequirementName = "head_slot_requirement";
    public const string BodySlotRequirementName = "body_slot_requirement";
    public const string LegsSlotRequirementName = "legs_slot_requirement";
    public const string FeetSlotRequirementName = "feet_slot_requirement";

    private ModelViewEventSource _events = new();

    public ClothingEquipment()
        : this(new ClothingEquipmentSaveModel())
    {
    }

    public ClothingEquipment(ClothingEquipmentSaveModel record)
    {
        // The record names garments and this class names wear points: hat is head, vest is body,
        // pants are legs, boots are feet. ToSaveModel uses the same pairs, so both must change
        // together or items come back in another slot.
        HeadSlot = ItemHolderSlot.FromSaveModel(record.HatSlot);
        BodySlot = ItemHolderSlot.FromSaveModel(record.VestSlot);
        LegsSlot = ItemHolderSlot.FromSaveModel(record.PantsSlot);
        FeetSlot = ItemHolderSlot.FromSaveModel(record.BootsSlot);
        // Comes last because Bind reads all four slots.
        Bind();
    }

    public ItemHolderSlot HeadSlot { get; }

    public ItemHolderSlot BodySlot { get; }

    public ItemHolderSlot LegsSlot { get; }

    public ItemHolderSlot FeetSlot { get; }

    public void Bind()
    {
        // A new source forgets the listeners added before, so anyone who wants events must
        // register after Bind.
        _events = new ModelViewEventSource();
        HeadSlot.SetRequirement(Requirement(HeadSlotRequirementName));
        BodySlot.SetRequirement(Requirement(BodySlotRequirementName));
        LegsSlot.SetRequirement(Requirement(LegsSlotRequirementName));
        FeetSlot.SetRequirement(Requirement(FeetSlotRequirementName));
        foreach (var slot in GetSlots()) slot.AddListener(this);
    }

    public ClothingEquipmentSaveModel ToSaveModel() => new()
    {
        HatSlot = HeadSlot.ToSaveModel(),
        VestSlot = BodySlot.ToSaveModel(),
        PantsSlot = LegsSlot.ToSaveModel(),
        BootsSlot = FeetSlot.ToSaveModel(),
    };

    /// <summary>Head, body, legs, feet.</summary>
    public List<ItemHolderSlot> GetSlots() => [HeadSlot, BodySlot, LegsSlot, FeetSlot];

    /// <summary>The slot of a wear point; null for <see cref="WearPoint.None"/>.</summary>
    public ItemHolderSlot? GetSlot(WearPoint wearPoint) => wearPoint switch
    {
        WearPoint.Head => HeadSlot,
        WearPoint.Body => BodySlot,
        WearPoint.Legs => LegsSlot,
        WearPoint.Feet => FeetSlot,
        _ => null,
    };

    public void ClearAll()
    {
        // Puts the null holder into each slot but keeps the slot objects with their requirements.
        // PlayerInventory.TakeAll collects the holders before it calls this, as they can't be read
        // from the slots afterwards.
        foreach (var slot in GetSlots()) slot.SetItemHolder(ItemHolder.NullHolder);
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        // Passes on neither the slot nor a payload: listeners get this object as the sender and
        // must read the slots to find what changed.
        if (eventName == ItemEventNames.OnItemChange) Notify(PlayerInventoryEventNames.OnEquipmentChange, null, this);
    }

    public void AddListener(IModelViewListener listener) => _events.AddListener(listener);

    public void RemoveListener(IModelViewListener listener) => _events.RemoveListener(listener);

    public void Notify(string eventName, object? payload, IModelViewEventSender? sender) => _events.Notify(eventName, payload, sender ?? this);

    /// <summary>
    /// The template found by name may be null, and it goes to Create as it is.
    /// </summary>
    private static SlotRequirement Requirement(string name) => SlotRequirement.Create(SlotRequirementTemplate.Get(name));
}
