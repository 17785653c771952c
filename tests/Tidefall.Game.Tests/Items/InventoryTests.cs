/*
 * Tests inventories through a short text notation: Inv builds an inventory from a layout and Show
 * prints one back. Slots are separated by spaces, "-" is an empty slot, a leading "!" marks an
 * inactive one, and a name without a number means an amount of 1. In the fixture's items wood
 * stacks to 10 and an axe does not stack, which is what the expected amounts rest on. Events are
 * checked with an EventLog whose lines begin with the name given to Watch. The host and the item
 * world are created for each test case and disposed of in reverse order.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Testing;
using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.Items;

public sealed class InventoryTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly ItemWorldFixture _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The return value is the amount that found no place. Adding 6 to "wood:7 - stone:9" puts 3 on
    /// the stack in slot 0 and the other 3 into slot 1. An inactive slot still has its existing
    /// stack topped up, but an empty inactive slot is not filled. A stack already over the limit,
    /// such as wood:12, is left alone, and a count of zero or less changes nothing and is returned
    /// as it came.
    /// </summary>
    [Theory]
    [InlineData("- - -", "wood", 25, 0, "wood:10 wood:10 wood:5")]
    [InlineData("- -", "wood", 25, 5, "wood:10 wood:10")]
    [InlineData("wood:7 - stone:9", "wood", 6, 0, "wood:10 wood:3 stone:9")]
    [InlineData("!wood:7 - !-", "wood", 6, 0, "!wood:10 wood:3 !-")]
    [InlineData("!- !-", "wood", 4, 4, "!- !-")]
    [InlineData("wood:12 -", "wood", 3, 0, "wood:12 wood:3")]
    [InlineData("- -", "axe", 3, 1, "axe axe")]
    [InlineData("axe -", "axe", 1, 0, "axe axe")]
    [InlineData("-", "wood", 0, 0, "-")]
    [InlineData("wood:3", "wood", -2, -2, "wood:3")]
    public void AddItem_stacks_then_fills_free_active_slots(string layout, string item, int count, int left, string after)
    {
        var inventory = Inv(layout);
        Assert.Equal(left, inventory.AddItem(Item(item), count));
        Assert.Equal(after, Show(inventory));
    }

    /// <summary>
    /// Follows the same rules as AddItem without changing anything. For "!wood:7 -" the inactive
    /// stack has room for 3 and the free active slot for 10, so 13 fits and 14 does not. The null
    /// item fits nowhere.
    /// </summary>
    [Theory]
    [InlineData("- -", "axe", 2, true)]
    [InlineData("- !-", "axe", 2, false)]
    [InlineData("wood:7 stone:1", "wood", 3, true)]
    [InlineData("wood:7 stone:1", "wood", 4, false)]
    [InlineData("!wood:7 -", "wood", 13, true)]
    [InlineData("!wood:7 -", "wood", 14, false)]
    [InlineData("- -", "ItemBaseNull", 1, false)]
    public void CanAddItem_counts_stack_space_then_free_slots(string layout, string item, int count, bool fits) =>
        Assert.Equal(fits, Inv(layout).CanAddItem(Item(item), count));

    /// <summary>
    /// The return value is the shortfall. Taking 12 from "wood:5 wood:10" empties slot 0 and takes
    /// 7 from slot 1, leaving 3; asking for 20 finds 15 and returns 5. Inactive slots give up their
    /// items as well, and an emptied slot keeps its activity state.
    /// </summary>
    [Theory]
    [InlineData("wood:5 wood:10", 12, 0, "- wood:3")]
    [InlineData("wood:5 wood:10", 20, 5, "- -")]
    [InlineData("wood:5 stone:2 !wood:4", 9, 0, "- stone:2 !-")]
    [InlineData("wood:5 wood:10", 15, 0, "- -")]
    [InlineData("wood:5", 0, 0, "wood:5")]
    public void RemoveItem_takes_in_slot_order(string layout, int count, int left, string after)
    {
        var inventory = Inv(layout);
        Assert.Equal(left, inventory.RemoveItem(Item("wood"), count));
        Assert.Equal(after, Show(inventory));
    }

    [Fact]
    public void Queries_over_active_and_inactive_slots()
    {
        var inventory = Inv("wood:5 - !stone:2 !- wood:1");
        var wood = Item("wood");
        Assert.Equal(6, inventory.CountItem(wood));
        // Slots 0, 1 and 4 are active. Of these slot 1 alone is empty; the empty slot 3 is
        // inactive and does not count as free.
        Assert.Equal(3, inventory.CountActiveSlots());
        Assert.Equal(1, inventory.CountFreeSlots());
        Assert.Same(inventory.GetSlots()[1], inventory.FindFreeSlot());
        Assert.True(inventory.HasItemsInInactiveSlots());
        // With a minimum of 0 the first holder satisfies the search even though it holds wood,
        // because it contains 0 stone and 0 is enough. A minimum of 2 finds the real stone in slot
        // 2.
        Assert.Same(inventory.GetSlots()[0].GetItemHolder(), inventory.FindItemHolder(Item("stone"), 0));
        Assert.Same(inventory.GetSlots()[2].GetItemHolder(), inventory.FindItemHolder(Item("stone"), 2));
        // The minimum applies to one holder, not to the total: 5 and 1 wood make 6 together, but
        // no single stack has 6. A failed search gives the null holder, not null.
        Assert.Same(ItemHolder.NullHolder, inventory.FindItemHolder(wood, 6));
        // The plain list leaves out empty slots, while the search with a predicate also visits
        // their null holders, hence 3 against 5.
        Assert.Equal(3, inventory.GetItemHolders().Count);
        Assert.Equal(5, inventory.FindItemHolders(_ => true).Count);
        Assert.Equal(2, inventory.FindSlotsWithItem(wood).Count);
        // Counts room on existing wood stacks, not in free slots, and stops once the wanted amount
        // is reached. For 9 it adds 5 from slot 0 and 9 from slot 4, giving 14; for 3 the 5 of
        // slot 0 already suffice.
        Assert.Equal(14, inventory.GetStackSpace(wood, 9));
        Assert.Equal(5, inventory.GetStackSpace(wood, 3));
        Assert.Null(inventory.GetSlotAt(5));
        Assert.Null(inventory.GetItemHolderAt(5));
        // Rounds up to whole slots: 21 wood at 10 a slot needs 3, while 20 needs exactly 2.
        Assert.Equal(3, InventoryExtensions.SlotsNeededFor(wood, 21));
        Assert.Equal(2, InventoryExtensions.SlotsNeededFor(wood, 20));
        // The last argument multiplies each amount. Twice 3 wood and 1 stone needs 6 and 2, which
        // are just there when the inactive stone is counted; three times 3 wood needs 9 and fails.
        Assert.True(inventory.HasItems(new Dictionary<ItemBase, int> { [wood] = 3, [Item("stone")] = 1 }, 2));
        Assert.False(inventory.HasItems(new Dictionary<ItemBase, int> { [wood] = 3 }, 3));
        Assert.True(new Inventory(0).IsEmpty());
        // Removal here is all or nothing: 7 is more than the 6 present, so the count below is
        // unchanged.
        Assert.False(inventory.TryRemoveItem(wood, 7));
        Assert.Equal(6, inventory.CountItem(wood));
        Assert.True(inventory.TryRemoveItem(wood, 6));
        Assert.Equal("- - !stone:2 !- -", Show(inventory));
    }

    /// <summary>
    /// Each slot is settled in turn: a gap takes the last holder, then the stack is topped up from
    /// later ones, front to back. In the first row slot 0 takes 3 from slot 2 and 2 from slot 4,
    /// the remaining wood:2 moves into slot 1 and the axe into slot 2. Over-full stacks neither
    /// give nor take, and inactive slots take part while keeping their state.
    /// </summary>
    [Theory]
    [InlineData("wood:5 - wood:3 axe wood:4", "wood:10 wood:2 axe - -")]
    [InlineData("- - stone:1 wood:2", "wood:2 stone - -")]
    [InlineData("wood:12 wood:3", "wood:12 wood:3")]
    [InlineData("!- wood:3 !wood:9", "!wood:10 wood:2 !-")]
    public void CompactAndStack_fills_gaps_from_the_end(string layout, string after)
    {
        var inventory = Inv(layout);
        inventory.CompactAndStack();
        Assert.Equal(after, Show(inventory));
    }

    [Fact]
    public void FitSlotsToRows_grows_to_whole_rows_then_drops_free_rows_down_to_the_minimum()
    {
        var inventory = Inv("- wood:3 - - stone:4 - - - axe - - -");
        var log = new EventLog().Watch(inventory, "I");
        // The 12 slots first grow to 15, three whole rows of 5, and the contents are compacted.
        // Free rows are then dropped until the minimum of 10 is reached. That makes two size
        // changes.
        inventory.FitSlotsToRows(5, 10);
        Assert.Equal("axe wood:3 stone:4 - - - - - - -", Show(inventory));
        // Each size change is logged once with "I:" and once with "I.", so counting one of the two
        // prefixes counts the changes themselves.
        Assert.Equal(2, log.Lines.Count(l => l.EndsWith("InventorySizeChanged", StringComparison.Ordinal) && l.StartsWith("I:", StringComparison.Ordinal)));
        // A row length of 0 cannot be divided by; the call leaves the size as it was.
        inventory.FitSlotsToRows(0, 0);
        Assert.Equal(10, inventory.GetSlotCount());
    }

    [Fact]
    public void Size_changes_notify_in_opposite_orders_and_shrinking_drops_holders()
    {
        var inventory = Inv("wood:2 - stone:3");
        var log = new EventLog().Watch(inventory, "I");
        inventory.GrowTo(3, true);
        inventory.ShrinkTo(2, false, true);
        // Growing logs the "I:" line before the "I." line, and shrinking the other way round. Code
        // that listens on both has to cope with either order.
        Assert.Equal(["I:InventorySizeChanged", "I.InventorySizeChanged", "I.InventorySizeChanged", "I:InventorySizeChanged"], log.Lines);
        Assert.Equal("wood:2 -", Show(inventory));
        inventory.ResizeTo(4);
        Assert.Equal("wood:2 - - -", Show(inventory));
        inventory.GetSlots()[3].SetItemHolder(Holder("stone", 1));
        // Unlike the ShrinkTo call above, which lost stone:3, this ResizeTo keeps the stone by
        // moving it from slot 3 into the free slot 1.
        inventory.ResizeTo(2);
        Assert.Equal("wood:2 stone", Show(inventory));
        // A negative target counts as 0 and removes every slot.
        inventory.ShrinkTo(-3, false, false);
        Assert.Equal(0, inventory.GetSlotCount());
    }

    [Fact]
    public void Inventory_listeners_are_called_last_to_first_and_may_leave_during_a_call()
    {
        var inventory = new Inventory(1);
        var calls = new List<string>();
        var first = new Listener("first", calls);
        // Being added last, this listener is called first, and it removes the other one before its
        // turn comes, so "first" never appears. It is also added twice yet called once for each
        // event, so a duplicate registration has no effect.
        var second = new Listener("second", calls) { OnCall = () => inventory.RemoveInventoryListener(first) };
        inventory.AddInventoryListener(first);
        inventory.AddInventoryListener(second);
        inventory.AddInventoryListener(second);
        inventory.AddItem(Item("wood"), 1);
        inventory.AddItem(Item("wood"), 1);
        Assert.Equal(["second:OnSlotChange", "second:OnSlotChange"], calls);
    }

    [Fact]
    public void Removed_slots_forget_their_inventory()
    {
        var inventory = Inv("wood:2 stone:3");
        var slot = inventory.GetSlots()[1];
        // An index past the end is ignored; the next call removes the slot that is watched below.
        inventory.RemoveSlotAt(5);
        inventory.RemoveSlotAt(1);
        var log = new EventLog().Watch(inventory, "I");
        // The detached slot still accepts an amount, but its change no longer reaches the
        // inventory, whose log stays empty.
        slot.TryAddAmount(1);
        Assert.Null(slot.GetInventory());
        Assert.Empty(log.Lines);
        Assert.Equal("wood:2", Show(inventory));
    }

    [Fact]
    public void AddItemHolder_stacks_then_places_the_holder_itself()
    {
        var inventory = Inv("wood:8 - -");
        var holder = Holder("wood", 5);
        // Of the 5 wood, 2 fill the stack in slot 0. The same holder object, now with 3, goes into
        // slot 1 instead of a copy, so a caller's reference stays linked to the slot.
        Assert.Equal(0, inventory.AddItemHolder(holder));
        Assert.Same(inventory.GetSlots()[1], holder.GetSlot());
        Assert.Equal("wood:10 wood:3 -", Show(inventory));
        var full = Inv("wood:9 stone");
        var more = Holder("wood", 4);
        // With no free slot, 1 wood fits on the stack and 3 are returned. They stay in the
        // caller's holder, which belongs to no slot.
        Assert.Equal(3, full.AddItemHolder(more));
        Assert.Equal(3, more.GetAmount());
        Assert.Null(more.GetSlot());
        Assert.Equal(0, full.AddItemHolder(ItemHolder.NullHolder));
        // An over-sized holder goes whole into one slot.
        var big = Holder("stone", 25);
        Assert.Equal(0, inventory.AddItemHolder(big));
        Assert.Equal("wood:10 wood:3 stone:25", Show(inventory));
    }

    [Fact]
    public void MoveAllItemsFrom_leaves_what_does_not_fit_in_its_source_slot()
    {
        var source = Inv("wood:4 axe !stone:2");
        var sourceLog = new EventLog().Watch(source.GetSlots()[1], "S1");
        var target = Inv("wood:8 stone");
        // Of wood:4, 2 fit on the target stack and 2 remain. The inactive stone is not moved,
        // although the target's stone stack has room for it.
        target.MoveAllItemsFrom(source);
        Assert.Equal("wood:10 stone", Show(target));
        Assert.Equal("wood:2 axe !stone:2", Show(source));
        // The axe does not fit, yet its slot reports two changes: the holder is taken out and then
        // put back.
        Assert.Equal(["S1.OnSetItem", "S1.OnSetItem"], sourceLog.Lines);
        var roomy = Inv("- - -");
        roomy.MoveAllItemsFrom(source);
        Assert.Equal("wood:2 axe -", Show(roomy));
        Assert.Equal("- - !stone:2", Show(source));
    }

    [Fact]
    public void TakeWholeHolderFrom_moves_only_whole_unlocked_holders()
    {
        var chest = Inv("wood:6 axe stone:4");
        var bag = Inv("wood:8 -");
        // A holder may be split on arrival provided all of it fits: 2 of the 6 wood join the stack
        // and 4 go into the free slot. The axe that follows finds no room and stays in the chest.
        bag.TakeWholeHolderFrom(chest.GetSlots()[0]);
        Assert.Equal("wood:10 wood:4", Show(bag));
        bag.TakeWholeHolderFrom(chest.GetSlots()[1]);
        bag.TakeWholeHolderFrom(bag.GetSlots()[1]);
        Assert.Equal("- axe stone:4", Show(chest));
        var roomy = Inv("- -");
        // A lock on dragging and a needed confirmation each stop the transfer at the source, so
        // both holders stay although there is room. The shop below shows that a confirmation
        // requirement on the receiving side stops it too.
        chest.GetSlots()[1].SetRequirement(Requirement("""{"locked_on_drag":true}"""));
        chest.GetSlots()[2].SetRequirement(Requirement("""{"confirm_type":"trader"}"""));
        roomy.TakeWholeHolderFrom(chest.GetSlots()[1]);
        roomy.TakeWholeHolderFrom(chest.GetSlots()[2]);
        var shop = Inv("-");
        shop.SetSlotRequirement(Requirement("""{"confirm_type":"trader"}"""));
        shop.TakeWholeHolderFrom(bag.GetSlots()[0]);
        Assert.Equal("- axe stone:4", Show(chest));
        Assert.Equal("- -", Show(roomy));
        Assert.Equal("-", Show(shop));
    }

    [Fact]
    public void Clearing_and_activity_operations()
    {
        var inventory = Inv("wood:2 stone axe");
        var axe = inventory.GetSlots()[2].GetItemHolder();
        Assert.True(inventory.RemoveItemHolder(axe));
        // The second removal fails because the holder is no longer in the inventory.
        Assert.False(inventory.RemoveItemHolder(axe));
        inventory.ClearSlotAt(0);
        // There is no slot 9, and the call is ignored.
        inventory.ClearSlotAt(9);
        inventory.SetItemHolderAt(Holder("hat", 1), 2);
        // Keeps the first slot active and deactivates the rest; their holders stay where they are.
        // ClearAllSlots empties the inactive slots as well.
        inventory.SetActiveSlotCount(1);
        Assert.Equal("- !stone !hat", Show(inventory));
        inventory.ClearAllSlots();
        Assert.True(inventory.IsEmpty());
    }

    [Fact]
    public void Inventory_records_round_trip_with_the_exact_keys()
    {
        var inventory = Inv("wood:7 !- axe");
        inventory.GetSlots()[2].GetItemHolder().SetCondition(0.5f, false);
        var json = inventory.ToSaveModel().ToJson().Print();
        // Values that equal the default are left out: the axe has no Amount because it is 1, and
        // the empty slot has just the null item's name. The exact text matters, since saved games
        // are read by these keys.
        Assert.Equal(
            """{"Slots":[{"IsActive":true,"ItemHolder":{"ItemName":"wood","Amount":7}},{"IsActive":false,"ItemHolder":{"ItemName":"ItemBaseNull"}},{"IsActive":true,"ItemHolder":{"ItemName":"axe","ConditionProperty":{"condition":0.5}}}]}""",
            json);
        var back = Inventory.FromSaveModel(InventorySaveModel.FromJson(JsonNode.Parse(json)));
        Assert.Equal("wood:7 !- axe", Show(back));
        Assert.Equal(0.5f, back.GetSlots()[2].GetItemHolder().ConditionProperty.Condition);
        // Loaded slots have to point back to their inventory, or their changes would not be
        // reported to it.
        Assert.Same(back, back.GetSlots()[0].GetInventory());
        Assert.Equal(json, back.ToSaveModel().ToJson().Print());
        Assert.Empty(_world.Data.Logged);
    }

    /// <summary>
    /// A record with no slots still yields one empty active slot. A missing IsActive reads as
    /// active, an unknown item shows as an empty slot, and the alias "log" is read as wood.
    /// </summary>
    [Theory]
    [InlineData("""{"Slots":[]}""", "-")]
    [InlineData("""{}""", "-")]
    [InlineData("""{"Slots":[{"ItemHolder":{"ItemName":"ghost","Amount":3}},{"ItemHolder":{"ItemName":"log","Amount":3}}]}""", "- wood:3")]
    public void Inventory_records_without_slots_or_with_unknown_items(string json, string shown) =>
        Assert.Equal(shown, Show(Inventory.FromSaveModel(InventorySaveModel.FromJson(JsonNode.Parse(json)))));

    [Fact]
    public void Amount_receivers_hear_totals_over_every_watched_inventory()
    {
        var receivers = new InventoryAmountReceivers();
        var bag = Inv("wood:3 -");
        var chest = Inv("wood:4");
        receivers.AddInventory(bag);
        // Adding the same inventory again has no effect; otherwise the wood total below would be
        // 10 instead of 7.
        receivers.AddInventory(bag);
        receivers.AddInventory(chest);
        var heard = new List<int>();
        var receiver = new Receiver(heard);
        receivers.AddReceiver(receiver, Item("wood"));
        receivers.AddReceiver(receiver, Item("stone"));
        // Registering a receiver does not send it the current total; it hears the first one at the
        // next change.
        Assert.Empty(heard);
        bag.AddItem(Item("stone"), 2);
        // Adding stone makes every registered item report: wood with 3 + 4 = 7, then stone with 2,
        // in the order of registration.
        Assert.Equal([7, 2], heard);
        Assert.Equal(7, receivers.CountItem(Item("wood")));
        receivers.RemoveReceiver(receiver, Item("stone"));
        receivers.RemoveReceiver(receiver, Item("stone"));
        receivers.RemoveReceiver(receiver, Item("axe"));
        // The two messages tell the cases apart: stone is still known but has lost its receiver,
        // while axe was never registered.
        Assert.Equal(["No IInventoryItemAmountReceiver for stone", "No Item and IInventoryItemAmountReceiver for axe"], _world.Data.Errors);
        heard.Clear();
        chest.RemoveItem(Item("wood"), 1);
        Assert.Equal([6], heard);
    }

    private sealed class Listener(string name, List<string> calls) : IInventoryListener
    {
        public Action? OnCall { get; init; }

        public void OnInventoryEvent(IInventory inventory, string eventName)
        {
            // The call is recorded before OnCall runs, so the log keeps the order of calls even
            // when the action changes the listener list.
            calls.Add($"{name}:{eventName}");
            OnCall?.Invoke();
        }
    }

    private sealed class Receiver(List<int> heard) : IInventoryItemAmountReceiver
    {
        public void OnItemAmountChanged(int total) => heard.Add(total);
    }

    /// <summary>
    /// A saved item the content does not know (a later build's, or a hand edit) keeps its slot: nothing is put over
    /// it, compacting and clearing leave it, and the next save writes it as it was.
    /// </summary>
    [Fact]
    public void A_saved_item_of_no_known_template_is_kept_in_its_slot_and_saved_again_as_it_was()
    {
        const string unknown = """{"IsActive":true,"ItemHolder":{"ItemName":"no_such_item","Amount":4}}""";
        var record = InventorySaveModel.FromJson(JsonNode.Parse($$$"""{"Slots":[{"IsActive":true,"ItemHolder":{"ItemName":"ItemBaseNull"}},{{{unknown}}},{"IsActive":true,"ItemHolder":{"ItemName":"ItemBaseNull"}}]}"""));
        var inventory = Inventory.FromSaveModel(record);

        // The 15 wood split into 10 and 5 over slots 0 and 2, passing over the unknown item in
        // slot 1.
        Assert.Equal(0, inventory.AddItem(Item("wood"), 15));
        inventory.CompactAndStack();
        // Clearing the slot in this way must not discard the saved record, which the comparison
        // with the input text below confirms.
        inventory.GetSlots()[1].SetItemHolder(ItemHolder.NullHolder);
        Assert.False(inventory.GetSlots()[1].CanAccept(Item("wood")));

        var saved = inventory.ToSaveModel().ToJson();
        Assert.Equal(unknown, saved.GetNodeList("Slots")[1].Print());
        Assert.Equal(["wood", "wood"], saved.GetNodeList("Slots").Where((_, i) => i != 1).Select(s => s.GetObject("ItemHolder").GetString("ItemName", "")));
    }
}
