/*
 * Checks the drag and drop of items between slots, driven through the one controller that
 * `ItemHolderSlot` exposes. A transfer starts with `BeginTransfer`, which empties the source slot
 * and keeps its holder in hand, and ends with a drop, a cancel or, for trader moves, a confirmed
 * `Execute`. Layout strings describe the inventories before and after, so a lost or doubled item
 * shows up as a text difference. Several tests fill or remove the source slot in mid-drag, when
 * the holder can no longer simply go back. The two nested classes stand in for the confirmation
 * window and the place where leftovers go.
 */
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Transfers;
using Tidefall.Host.Testing;
using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.Items;

public sealed class ItemTransferControllerTests : IDisposable
{
    /// <summary>
    /// Fields are set in this order on purpose: the fixture makes a host of its own only when the
    /// engine has none, so this host must come first. `Dispose` releases them in reverse.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly ItemWorldFixture _world = new();
    private readonly ItemTransferController _transfer = ItemHolderSlot.TransferController;

    public void Dispose()
    {
        _world.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// With a limit of 10, wood 8 on wood 7 moves 3 and leaves 5, and a full target changes
    /// nothing. Splitting onto an empty slot moves the smaller half, 2 of 5, but at most a full
    /// stack, so 25 gives 10 and keeps 15. A single item moves whole, and splitting does not apply
    /// when the target already holds the same item: 5 and 3 become 8. Different items swap, and an
    /// inactive target sends the holder back.
    /// </summary>
    [Theory]
    [InlineData("wood:8 wood:7", false, "wood:5 wood:10")]
    [InlineData("wood:8 wood:10", false, "wood:8 wood:10")]
    [InlineData("wood:12 wood:7", false, "wood:9 wood:10")]
    [InlineData("wood:5 -", true, "wood:3 wood:2")]
    [InlineData("wood:2 -", true, "wood wood")]
    [InlineData("wood -", true, "- wood")]
    [InlineData("wood:25 -", true, "wood:15 wood:10")]
    [InlineData("wood:5 -", false, "- wood:5")]
    [InlineData("wood:5 wood:3", true, "- wood:8")]
    [InlineData("wood:5 stone:3", false, "stone:3 wood:5")]
    [InlineData("axe hat", false, "hat axe")]
    [InlineData("axe -", true, "- axe")]
    [InlineData("wood:5 !-", false, "wood:5 !-")]
    public void Drop_moves_swaps_splits_or_stacks(string layout, bool split, string after)
    {
        SplitOnDrag(split);
        var bag = Inv(layout);
        Assert.True(_transfer.BeginTransfer(bag.GetSlots()[0]));
        // The source is already empty during the drag, so anything that ends a transfer has to
        // give the holder a place.
        Assert.True(bag.GetSlots()[0].IsEmpty);
        _transfer.DropOnSlot(bag.GetSlots()[1]);
        Assert.Equal(after, Show(bag));
        Assert.Equal(TransferState.Ready, _transfer.State);
        Assert.Same(ItemHolder.NullHolder, _transfer.GetTakenHolder());
    }

    [Fact]
    public void Dropping_on_the_source_slot_or_a_refusing_slot_puts_the_holder_back()
    {
        var bag = Inv("wood:5 stone:3 -");
        var wood = bag.GetSlots()[0].GetItemHolder();
        _transfer.BeginTransfer(bag.GetSlots()[0]);
        _transfer.DropOnSlot(bag.GetSlots()[0]);
        Assert.Same(wood, bag.GetSlots()[0].GetItemHolder());

        // A swap needs the source slot to accept the other item.
        bag.GetSlots()[0].SetRequirement(Requirement("""{"requirements":{"concrete_items_requirement":{"item_names":["wood"]}}}"""));
        // This slot is empty and would otherwise take the wood, so only the drop lock can cause
        // the second refusal.
        bag.GetSlots()[2].SetRequirement(Requirement("""{"locked_on_drop":true}"""));
        _transfer.BeginTransfer(bag.GetSlots()[0]);
        _transfer.DropOnSlot(bag.GetSlots()[1]);
        _transfer.BeginTransfer(bag.GetSlots()[0]);
        _transfer.DropOnSlot(bag.GetSlots()[2]);
        Assert.Equal("wood:5 stone:3 -", Show(bag));
        Assert.Same(wood, bag.GetSlots()[0].GetItemHolder());
    }

    [Theory]
    [InlineData("-", "")]
    [InlineData("!wood:3", "")]
    [InlineData("wood:3", """{"locked_on_drag":true}""")]
    public void Begin_refuses_empty_inactive_and_locked_slots(string layout, string requirement)
    {
        var bag = Inv(layout);
        if (requirement.Length > 0) bag.GetSlots()[0].SetRequirement(Requirement(requirement));
        // Watching starts after the layout is filled, so an empty log proves that a refused drag
        // did not even take the item out for a moment.
        var log = new EventLog().Watch(bag, "I");
        Assert.False(_transfer.BeginTransfer(bag.GetSlots()[0]));
        Assert.Equal(layout, Show(bag));
        Assert.Empty(log.Lines);
        Assert.Equal(TransferState.Ready, _transfer.State);
    }

    [Fact]
    public void One_transfer_at_a_time()
    {
        var bag = Inv("wood:3 stone:2 -");
        Assert.True(_transfer.BeginTransfer(bag.GetSlots()[0]));
        // The refused second drag must not replace the first, or the wood in hand would lose its
        // source slot.
        Assert.False(_transfer.BeginTransfer(bag.GetSlots()[1]));
        Assert.Contains("Transfer in progress!", _world.Data.Errors);
        Assert.Same(bag.GetSlots()[0], _transfer.GetSourceSlot());
        _transfer.CancelTransfer();
        // The second cancel finds nothing in hand and must not put the wood back twice.
        _transfer.CancelTransfer();
        Assert.Equal("wood:3 stone:2 -", Show(bag));
        // A drop without a drag in hand does nothing.
        _transfer.DropOnSlot(bag.GetSlots()[2]);
        Assert.Equal("wood:3 stone:2 -", Show(bag));
    }

    [Fact]
    public void Trader_moves_need_a_registered_confirmation()
    {
        var shop = Inv("axe -");
        shop.SetSlotRequirement(Requirement("""{"confirm_type":"trader"}"""));
        var bag = Inv("- hat");
        // No controller is registered yet for buying, so the drop cannot be confirmed and the axe
        // returns to the shop.
        _transfer.BeginTransfer(shop.GetSlots()[0]);
        _transfer.DropOnSlot(bag.GetSlots()[0]);
        Assert.Equal("axe -", Show(shop));

        var confirm = new Confirm();
        _transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, confirm);
        // The second registration for the same type is refused with an error, and the first
        // controller stays in use, as its request count shows below.
        _transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, new Confirm());
        Assert.Contains("ConfirmController already in list BuyFromTrader", _world.Data.Errors);
        _transfer.BeginTransfer(shop.GetSlots()[0]);
        _transfer.DropOnSlot(bag.GetSlots()[0]);
        Assert.Equal(1, confirm.Requests);
        Assert.Equal(TransferState.InProgress, _transfer.State);
        Assert.Equal((ItemTransferType.Move, TransferConfirmationType.BuyFromTrader), (_transfer.GetData().Type, _transfer.GetData().ConfirmationType));
        // Executing without `Confirmed` ends the transfer and returns the axe, so the purchase has
        // to start again with a new drag. The flag is set after the drop, on the data of that
        // transfer.
        _transfer.Execute();
        Assert.Equal("axe -", Show(shop));
        _transfer.BeginTransfer(shop.GetSlots()[0]);
        _transfer.DropOnSlot(bag.GetSlots()[0]);
        _transfer.GetData().Confirmed = true;
        _transfer.Execute();
        Assert.Equal("- -", Show(shop));
        Assert.Equal("axe hat", Show(bag));

        // A swap that would need a confirmation is never offered.
        var sell = new Confirm();
        _transfer.RegisterConfirmController(TransferConfirmationType.SellToTrader, sell);
        shop.GetSlots()[1].SetItemHolder(Holder("boots", 1));
        // The boots occupy the target, so this would be a swap with the trader: no request is sent
        // and both items stay. The next drop goes to the empty shop slot and does ask for
        // confirmation.
        _transfer.BeginTransfer(bag.GetSlots()[0]);
        _transfer.DropOnSlot(shop.GetSlots()[1]);
        Assert.Equal(0, sell.Requests);
        _transfer.BeginTransfer(bag.GetSlots()[0]);
        _transfer.DropOnSlot(shop.GetSlots()[0]);
        Assert.Equal((1, TransferConfirmationType.SellToTrader), (sell.Requests, _transfer.GetData().ConfirmationType));
        _transfer.CancelTransfer();
        Assert.Equal("axe hat", Show(bag));
        Assert.Equal("- boots", Show(shop));
    }

    [Fact]
    public void Cancel_returns_the_same_holder_to_its_empty_source()
    {
        var bag = Inv("wood:4 -");
        var wood = bag.GetSlots()[0].GetItemHolder();
        var log = new EventLog().Watch(bag.GetSlots()[0], "S");
        _transfer.BeginTransfer(bag.GetSlots()[0]);
        _transfer.CancelTransfer();
        Assert.Same(wood, bag.GetSlots()[0].GetItemHolder());
        Assert.Same(bag.GetSlots()[0], wood.GetSlot());
        // One event comes from emptying the slot at the start of the drag and one from putting the
        // holder back.
        Assert.Equal(["S.OnSetItem", "S.OnSetItem"], log.Lines);
    }

    /// <summary>
    /// Wood 4 is in hand when the axe takes its slot. On cancel, 1 tops up the wood 9 to 10 and the
    /// other 3 look for a free slot in the same bag, then in the player's inventory, and at last go
    /// to the ground. The three rows close off these places one after another.
    /// </summary>
    [Theory]
    [InlineData("- wood:9 -", "-", "axe wood:10 wood:3", "-", "")]
    [InlineData("- wood:9", "stone -", "axe wood:10", "stone wood:3", "")]
    [InlineData("- wood:9", "stone", "axe wood:10", "stone", "wood:3")]
    public void Cancel_into_a_source_filled_during_the_drag_loses_nothing(string bagLayout, string playerLayout, string bagAfter, string playerAfter, string ground)
    {
        var bag = Inv(bagLayout);
        bag.GetSlots()[0].SetItemHolder(Holder("wood", 4));
        var player = Inv(playerLayout);
        var fallback = new Fallback(player);
        _transfer.RemainderReceiver = fallback;
        _transfer.BeginTransfer(bag.GetSlots()[0]);
        bag.AddItem(Item("axe"), 1);
        _transfer.CancelTransfer();
        Assert.Equal(bagAfter, Show(bag));
        Assert.Equal(playerAfter, Show(player));
        Assert.Equal(ground, string.Join(' ', fallback.Ground.Select(h => $"{h.GetItem().GetName()}:{h.GetAmount()}")));
    }

    [Fact]
    public void Cancel_after_the_source_slot_left_its_shrunk_inventory_loses_nothing()
    {
        var bag = Inv("- wood:3 stone:2");
        _transfer.BeginTransfer(bag.GetSlots()[2]);
        // The dragged stone's slot drops out of the bag here. Putting the stone back there would
        // lose it, so it has to land in the bag's free first slot.
        bag.ShrinkTo(2, false, true);
        _transfer.CancelTransfer();
        Assert.Equal("stone:2 wood:3", Show(bag));
    }

    [Fact]
    public void Without_a_receiver_a_homeless_remainder_is_reported()
    {
        // This slot is made outside any inventory, so once the stone fills it the wood has neither
        // a bag nor a receiver to go to, and the error must name the item and amount.
        var slot = ItemHolderSlot.FromSaveModel(null);
        slot.SetItemHolder(Holder("wood", 4));
        _transfer.BeginTransfer(slot);
        slot.SetItemHolder(Holder("stone", 1));
        _transfer.CancelTransfer();
        Assert.Contains(_world.Data.Errors, e => e.StartsWith("Transfer: no place left for wood x4", StringComparison.Ordinal));
    }

    [Fact]
    public void Stack_split_and_swap_into_a_source_filled_during_the_drag_lose_nothing()
    {
        SplitOnDrag(true);
        var bag = Inv("wood:8 wood:7 stone:2 - -");
        var player = Inv("-");
        _transfer.RemainderReceiver = new Fallback(player);
        _transfer.BeginTransfer(bag.GetSlots()[0]);
        bag.AddItem(Item("axe"), 1);
        // 3 of the 8 wood fill slot 1, and the other 5 cannot return to the slot now held by the
        // axe, so they take the first free slot.
        _transfer.DropOnSlot(bag.GetSlots()[1]);
        Assert.Equal("axe wood:10 stone:2 wood:5 -", Show(bag));

        _transfer.BeginTransfer(bag.GetSlots()[3]);
        bag.AddItem(Item("hat"), 1);
        // Splitting 5 would leave 3 in the source, but the hat is there now, so the whole 5 end up
        // in the target slot.
        _transfer.DropOnSlot(bag.GetSlots()[4]);
        Assert.Equal("axe wood:10 stone:2 hat wood:5", Show(bag));

        _transfer.BeginTransfer(bag.GetSlots()[4]);
        bag.AddItem(Item("boots"), 1);
        // In this swap the stone should go to the source slot, which the boots have filled. The
        // bag has no free slot left, so the stone goes to the player's inventory.
        _transfer.DropOnSlot(bag.GetSlots()[2]);
        Assert.Equal("axe wood:10 wood:5 hat boots", Show(bag));
        Assert.Equal("stone:2", Show(player));
    }

    private sealed class Confirm : ITransferConfirmController
    {
        public int Requests { get; private set; }

        /// <summary>
        /// Only counts the request and leaves the transfer open, so the test itself decides whether
        /// to execute or cancel.
        /// </summary>
        public void RequestConfirmation() => Requests++;
    }

    /// <summary>
    /// Offers the given inventory for leftovers and records what is dropped to the ground, so a
    /// test can account for the full amount.
    /// </summary>
    private sealed class Fallback(IInventory? player) : ITransferRemainderReceiver
    {
        public List<ItemHolder> Ground { get; } = [];

        public IInventory? GetPlayerInventory() => player;

        public void DropToGround(ItemHolder holder) => Ground.Add(holder);
    }
}
