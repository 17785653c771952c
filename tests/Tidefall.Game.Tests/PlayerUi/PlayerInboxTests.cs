/*
 * Checks the inbox, an inventory that grows and shrinks by rows of three slots and keeps itself in
 * a password-protected file. A change is not written at once: the next host step queues one write
 * in the save storage, which finishes it later. Tests therefore step the host and then drain the
 * storage before they read the file. Loading is tested by making a new player, whose inbox reads
 * the same file.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Tests.PlayerUi;

public sealed class PlayerInboxTests : IDisposable
{
    private readonly PlayerFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private PlayerInbox Inbox => _bed.Player.Inbox;

    private static SaveFilesStorage Store => SaveFilesStorage.GetInstance();

    private string InboxFile => Store.GetFilePath(PlayerInbox.ModuleName);

    /// <summary>
    /// Fails the test if the writes do not finish in time. It has to follow a host step, because
    /// before that nothing is pending and it would return at once.
    /// </summary>
    private void Drain() => Assert.True(_bed.Host.WaitFor(() => !Store.HasPendingWrites(PlayerInbox.ModuleName)));

    private void FillWithAxes()
    {
        // One axe occupies a whole slot, so a fresh inbox of 21 slots is full afterwards.
        foreach (var slot in Inbox.Inventory.GetSlots()) slot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("stone_axe", 1));
    }

    /// <summary>
    /// Bandages stack to ten: 25 need three slots, so 21 + 3 = 24. Four axes need four slots, and
    /// 25 is rounded up to the next full row, 27. The notify flag decides whether the growth raises
    /// the size event.
    /// </summary>
    [Theory]
    [InlineData("bandage", 25, true, 24, 1)]
    // Three full stacks are three slots, one row: a count that fills its last slot asks for no slot more.
    [InlineData("bandage", 30, true, 24, 1)]
    [InlineData("stone_axe", 4, false, 27, 0)]
    public void A_full_inbox_grows_by_whole_rows_of_three_as_far_as_needed(string item, int count, bool notify, int slots, int sizeEvents)
    {
        FillWithAxes();
        var views = new FakeModelViewRecorder();
        Inbox.Inventory.AddListener(views);

        Inbox.AddItem(PlayerFixture.Item(item), count, notify);

        Assert.Equal(slots, Inbox.Inventory.GetSlotCount());
        // The 21 axes that filled the inbox count too, so the axe row expects 4 + 21 = 25.
        Assert.Equal(count + (item == "stone_axe" ? 21 : 0), Inbox.Inventory.CountItem(PlayerFixture.Item(item)));
        Assert.Equal(sizeEvents, views.Names.Count(n => n == ItemEventNames.InventorySizeChanged));
    }

    [Fact]
    public void Compacting_shrinks_to_whole_rows_never_below_21_and_the_next_world_reads_what_the_last_wrote()
    {
        FillWithAxes();
        Inbox.AddItem(PlayerFixture.Item("bandage"), 25, true);
        // Leaves one axe and the three bandage stacks in the last row. Four stacks would fit into
        // two rows, but 21 is the minimum, and the stacks have to move down before the last row
        // goes.
        foreach (var slot in Inbox.Inventory.GetSlots().Take(20)) slot.SetItemHolder(ItemHolder.NullHolder);
        Inbox.Compact();
        Assert.Equal(21, Inbox.Inventory.GetSlotCount());
        // Together with the 25 there are now 225 bandages in 23 stacks; with the axe that makes 24
        // slots. The total after reloading also shows that compacting lost nothing.
        Inbox.AddItem(PlayerFixture.Item("bandage"), 200, false);
        _bed.Host.Step();
        Drain();

        var record = JsonNode.Parse(Store.Read(PlayerInbox.ModuleName, SaveSecrets.InboxPassword));
        Assert.Equal(["InboxInventory"], record.Keys);
        Assert.Equal(24, record.GetObject("InboxInventory").GetNodeList("Slots").Count);
        var next = _bed.NewPlayer().Inbox;
        Assert.Equal(24, next.Inventory.GetSlotCount());
        Assert.Equal(225, next.Inventory.CountItem(PlayerFixture.Item("bandage")));
        // Index 23 lies in the row beyond the first 21 slots, so grown slots must carry the inbox
        // requirement too.
        Assert.Same(SlotRequirementTemplate.Get(PlayerInbox.SlotRequirementName), next.Inventory.GetSlots()[23].GetRequirement().GetTemplate());
    }

    [Fact]
    public void Changes_of_one_frame_are_written_once_and_a_disposed_inbox_writes_no_more()
    {
        Inbox.AddItem(PlayerFixture.Item("bandage"), 95, false);
        Assert.False(File.Exists(InboxFile));
        _bed.Host.Step();
        Assert.True(Store.HasPendingWrites(PlayerInbox.ModuleName));
        Drain();
        var written = File.ReadAllBytes(InboxFile);

        Inbox.Dispose();
        // A disposed inbox still accepts items without throwing, but the file must keep its bytes.
        Inbox.AddItem(PlayerFixture.Item("bandage"), 5, false);
        _bed.Host.Step();
        Drain();
        Assert.Equal(written, File.ReadAllBytes(InboxFile));
    }

    [Theory]
    [InlineData("not a cipher")]
    [InlineData("{ broken json")]
    public void An_unreadable_inbox_file_is_kept_as_it_is_and_the_inbox_starts_empty(string content)
    {
        // Two ways to fail: broken JSON is stored with the right password, so it can be opened but
        // not parsed, while the other text is written past the storage and cannot be opened at
        // all.
        if (content.StartsWith('{')) Store.WriteSync(PlayerInbox.ModuleName, content, SaveSecrets.InboxPassword);
        else File.WriteAllText(InboxFile, content);
        var before = File.ReadAllBytes(InboxFile);

        var inbox = _bed.NewPlayer().Inbox;
        // Compacting an inbox that is already empty and at its minimum must not trigger a save,
        // which would replace the unreadable file.
        inbox.Compact();
        _bed.Host.Step();
        Drain();

        Assert.True(inbox.Inventory.IsEmpty());
        Assert.Equal(21, inbox.Inventory.GetSlotCount());
        Assert.Equal(before, File.ReadAllBytes(InboxFile));
        // The same bytes must also lie in a copy beside the file.
        Assert.Equal(before, File.ReadAllBytes(InboxFile + ".damaged"));
        Assert.Contains(_bed.Errors, e => e.StartsWith("inbox.bds: the inbox cannot be read", StringComparison.Ordinal));
        Assert.DoesNotContain(_bed.Errors, e => e.Contains(SaveSecrets.InboxPassword, StringComparison.Ordinal));
    }
}
