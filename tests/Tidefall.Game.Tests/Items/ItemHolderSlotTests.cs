/*
 * Tests single item slots and the requirements placed on them. Two slots, A and B, are created
 * without an inventory, and one EventLog listens to both and to the event bus, so the tests can
 * check the order of events across all three. The selected slot is shared by all slots through a
 * static accessor, which is why selecting one affects the other. Many tests clear the log after
 * their setup so that it holds the events of the step under test.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Records;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Testing;
using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.Items;

public sealed class ItemHolderSlotTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly ItemWorldFixture _world = new();
    /// <summary>
    /// A null record gives an active, empty slot that belongs to no inventory.
    /// </summary>
    private readonly ItemHolderSlot _a = ItemHolderSlot.FromSaveModel(null);
    private readonly ItemHolderSlot _b = ItemHolderSlot.FromSaveModel(null);
    private readonly EventLog _log = new();

    public ItemHolderSlotTests() => _log.Watch(_a, "A").Watch(_b, "B").WatchBus();

    public void Dispose()
    {
        _world.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Selecting_another_slot_unselects_the_first()
    {
        _a.SetSelected(true);
        _log.Lines.Clear();
        _b.SetSelected(true);
        // The old slot is fully released before the new one is announced, and in each half the bus
        // hears first, then the slot's own listener. A bus handler can thus rely on at most one
        // slot being selected.
        Assert.Equal(["bus.ItemHolderSlotUnselected(A)", "A.OnSelectionStateChange", "bus.ItemHolderSlotSelected(B)", "B.OnSelectionStateChange"], _log.Lines);
        Assert.Same(_b, ItemHolderSlot.GetSelectedSlot());
        Assert.False(_a.IsSelected);
    }

    [Fact]
    public void Reselecting_and_unselecting_a_slot_that_is_not_selected()
    {
        _a.SetSelected(true);
        _log.Lines.Clear();
        // Selecting the selected slot again is not skipped: it goes through the whole unselect and
        // select sequence.
        _a.SetSelected(true);
        Assert.Equal(["bus.ItemHolderSlotUnselected(A)", "A.OnSelectionStateChange", "bus.ItemHolderSlotSelected(A)", "A.OnSelectionStateChange"], _log.Lines);
        _log.Lines.Clear();
        _b.SetSelected(false);
        // Unselecting B while A is selected names A on the bus although A stays selected, and B
        // still reports a change. With nothing selected, as at the end, the bus event carries no
        // slot.
        Assert.Equal(["bus.ItemHolderSlotUnselected(A)", "B.OnSelectionStateChange"], _log.Lines);
        Assert.Same(_a, ItemHolderSlot.GetSelectedSlot());
        _a.SetSelected(false);
        _log.Lines.Clear();
        _b.SetSelected(false);
        Assert.Equal(["bus.ItemHolderSlotUnselected(none)", "B.OnSelectionStateChange"], _log.Lines);
    }

    [Fact]
    public void An_inactive_slot_cannot_be_selected_dragged_or_dropped_on()
    {
        _a.SetItemHolder(Holder("wood", 3));
        _a.SetActive(false);
        // The request is refused without an event: the log below ends with the change of activity.
        _a.SetSelected(true);
        Assert.Null(ItemHolderSlot.GetSelectedSlot());
        Assert.False(_a.CanDrag());
        Assert.False(_a.CanAccept(Item("wood")));
        Assert.Equal(["A.OnSetItem", "A.OnActivityStateChange"], _log.Lines);
    }

    [Fact]
    public void Putting_a_holder_into_the_selected_slot_unselects_it_first()
    {
        _a.SetSelected(true);
        _log.Lines.Clear();
        var wood = Holder("wood", 3);
        _a.SetItemHolder(wood);
        // The selection is dropped before the holder is set, so listeners hear of the unselecting
        // while the slot still has its old content.
        Assert.Equal(["bus.ItemHolderSlotUnselected(A)", "A.OnSelectionStateChange", "A.OnSetItem"], _log.Lines);
        Assert.Same(_a, wood.GetSlot());
    }

    [Fact]
    public void A_stack_that_runs_out_empties_its_slot()
    {
        var wood = Holder("wood", 3);
        _a.SetItemHolder(wood);
        Assert.True(_a.TryRemoveAmount(1));
        Assert.True(wood.TryRemoveAmount(2));
        Assert.True(_a.IsEmpty);
        Assert.Null(wood.GetSlot());
        // Taking 1 leaves wood:2 and reports OnItemChange. Taking the last 2 through the holder
        // reports OnSetItem instead, because the slot is given the null holder and the old holder
        // loses its slot.
        Assert.Equal(["A.OnSetItem", "A.OnItemChange", "A.OnSetItem"], _log.Lines);
    }

    [Fact]
    public void Over_full_stacks_are_not_full_and_have_negative_room()
    {
        _a.SetItemHolder(Holder("wood", 12));
        // Full means exactly at the limit, so 12 wood against a limit of 10 is not full. Its room
        // is 10 - 12 = -2, and a caller adding up free space has to allow for negative values.
        Assert.False(_a.IsFull);
        Assert.Equal(-2, _a.GetFreeSpaceFor(Item("wood")));
        _b.SetItemHolder(Holder("wood", 10));
        Assert.True(_b.IsFull);
        // An occupied slot has no room for a different item, while an empty one offers the item's
        // whole stack size, 10 for stone.
        Assert.Equal(0, _b.GetFreeSpaceFor(Item("stone")));
        Assert.Equal(10, ItemHolderSlot.FromSaveModel(null).GetFreeSpaceFor(Item("stone")));
        Assert.Equal(12, _a.GetAmountOf(Item("log")));
        Assert.Equal(0, _a.GetAmountOf(ItemBase.NullItem));
    }

    /// <summary>
    /// A text or null in place of the holder object and an item name that is not known are all
    /// shown as an empty slot, so one bad entry does not stop a load. The slot's activity is read
    /// independently of its holder.
    /// </summary>
    [Theory]
    [InlineData("""{"ItemHolder":"empty"}""", "-")]
    [InlineData("""{"ItemHolder":"ItemHolderNull"}""", "-")]
    [InlineData("""{"IsActive":false}""", "!-")]
    [InlineData("""{"IsActive":false,"ItemHolder":{"ItemName":"wood","Amount":4}}""", "!wood:4")]
    [InlineData("""{"ItemHolder":{"ItemName":"ghost","Amount":4}}""", "-")]
    [InlineData("""{"ItemHolder":null}""", "-")]
    public void Slot_records_read_forgiving(string json, string shown)
    {
        var slot = ItemHolderSlot.FromSaveModel(ItemHolderSlotSaveModel.FromJson(JsonNode.Parse(json)));
        Assert.Equal(shown, Show(slot));
        if (!slot.GetItemHolder().IsNull) Assert.Same(slot, slot.GetItemHolder().GetSlot());
    }

    [Fact]
    public void Slot_record_round_trip_keeps_its_record_object()
    {
        var record = ItemHolderSlotSaveModel.FromJson(JsonNode.Parse("""{"IsActive":true,"ItemHolder":{"ItemName":"wood","Amount":4}}"""));
        var slot = ItemHolderSlot.FromSaveModel(record);
        slot.SetActive(false);
        slot.TryAddAmount(2);
        // Saving updates the record that the slot was loaded from and returns that same object;
        // the changed activity and the amount 4 + 2 = 6 are written into it.
        Assert.Same(record, slot.ToSaveModel());
        Assert.Equal("""{"IsActive":false,"ItemHolder":{"ItemName":"wood","Amount":6}}""", slot.ToSaveModel().ToJson().Print());
        Assert.Equal("""{"IsActive":true,"ItemHolder":{"ItemName":"ItemBaseNull"}}""", ItemHolderSlot.FromSaveModel(null).ToSaveModel().ToJson().Print());
    }

    /// <summary>
    /// Aliases count, so listing "log" accepts wood. An unknown kind of requirement is ignored
    /// beside a known one. A property requirement without values accepts all six items, as does an
    /// empty template.
    /// </summary>
    [Theory]
    [InlineData("""{"requirements":{"properties_requirement":{"name":"clothing_properties","values":{"wear_point":"feet"}}}}""", "boots")]
    [InlineData("""{"requirements":{"concrete_items_requirement":{"item_names":["stone","log"]}}}""", "wood stone")]
    [InlineData("""{"requirements":{"concrete_items_requirement":{"item_names":["stone"]},"odd_requirement":{}}}""", "stone")]
    [InlineData("""{"requirements":{"properties_requirement":{"name":"inventory_expand_properties"}}}""", "wood stone axe pistol boots hat")]
    [InlineData("""{}""", "wood stone axe pistol boots hat")]
    public void Requirements_accept_by_wear_point_or_item_names(string json, string accepted)
    {
        var requirement = Requirement(json);
        var names = new[] { "wood", "stone", "axe", "pistol", "boots", "hat" };
        Assert.Equal(accepted, string.Join(' ', names.Where(n => requirement.Accepts(Item(n)))));
    }

    /// <summary>
    /// The confirmation type is matched by case, so "Trader" reads as None. Needing a confirmation
    /// does not in itself forbid dragging or dropping; the two locks do that, each for its own
    /// direction.
    /// </summary>
    [Theory]
    [InlineData("""{"locked_on_drag":true}""", false, true, TransferConfirmRequirement.None)]
    [InlineData("""{"locked_on_drop":true,"confirm_type":"trader"}""", true, false, TransferConfirmRequirement.Trader)]
    [InlineData("""{"confirm_type":"Trader"}""", true, true, TransferConfirmRequirement.None)]
    public void Requirement_locks_and_confirmation(string json, bool drag, bool drop, TransferConfirmRequirement confirm)
    {
        _a.SetRequirement(Requirement(json));
        _a.SetItemHolder(Holder("wood", 1));
        Assert.Equal(drag, _a.CanDrag());
        Assert.Equal(drop, _a.CanAccept(Item("wood")));
        Assert.Equal(confirm, _a.GetRequirement().GetConfirmRequirement());
    }

    [Fact]
    public void A_requirement_without_template_refuses_everything_and_says_so()
    {
        var broken = SlotRequirement.Create(null);
        // Each question answers false, so || goes on to the next and all three log the error.
        // Asking for the confirmation logs it once more, which makes the 4 counted below.
        Assert.False(broken.IsDropAllowed() || broken.IsDragAllowed() || broken.Accepts(Item("wood")));
        Assert.Equal(TransferConfirmRequirement.None, broken.GetConfirmRequirement());
        Assert.Equal(4, _world.Data.Errors.Count(e => e == "Item Slot Requirement Template is null"));
        Assert.True(SlotRequirement.Default.Accepts(ItemBase.NullItem));
        Assert.Null(SlotRequirementTemplate.Get("nothing"));
        Assert.Contains("SlotRequirementTemplate nothing NOT FOUND", _world.Data.Errors);
    }

    [Fact]
    public void Inventory_configuration_applies_a_known_template_only()
    {
        var boots = Requirement("""{"requirements":{"properties_requirement":{"name":"clothing_properties","values":{"wear_point":"feet"}}}}""", "feet");
        var inventory = new Inventory(2);
        // An unknown template name leaves the default requirement in place instead of clearing it
        // or locking the slots.
        inventory.ApplyConfiguration(new InventoryConfiguration("bag", JsonNode.Parse("""{"slots_requirement":"missing"}""")));
        Assert.Same(SlotRequirement.Default, inventory.GetSlots()[1].GetRequirement());
        inventory.ApplyConfiguration(new InventoryConfiguration("bag", JsonNode.Parse("""{"slots_requirement":"feet"}""")));
        Assert.Same(boots.GetTemplate(), inventory.GetSlots()[1].GetRequirement().GetTemplate());
        // The inventory remembers the requirement and gives it to slots added later, not just to
        // those it had when it was configured.
        Assert.Same(boots.GetTemplate(), inventory.AddSlot().GetRequirement().GetTemplate());
        Assert.False(inventory.GetSlots()[0].CanAccept(Item("hat")));
    }
}
