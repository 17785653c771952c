/*
 * Checks the coin wallet: loading, spending, announcing changes, keeping an unreadable file, and
 * paying for shop items. The constructor configures the save secrets before a test touches the
 * wallet, since its file is written under a password, and records the shop messages. Writes finish
 * in the background, so Drain must come before a check on the file.
 */
using Tidefall.Game.Core;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Saving;
using Tidefall.Game.Tests.World;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Tests.Frontend;

public sealed class PlayerMoneyModelTests : IDisposable
{
    private readonly WorldFixture _bed = new();
    private readonly FakeBusRecorder _bus;

    public PlayerMoneyModelTests()
    {
        SaveSecrets.Configure(InstallationSettings.Load(Path.Combine(DataFixture.RepoRoot, InstallationSettings.RelativePath)));
        _bus = new FakeBusRecorder(Topic.ShopEvents);
    }

    public void Dispose() => _bed.Dispose();

    private static SaveFilesStorage Store => SaveFilesStorage.GetInstance();

    private string WalletFile => Store.GetFilePath(PlayerMoneyModel.ModuleName);

    private void Drain() => Assert.True(_bed.Host.WaitFor(() => !Store.HasPendingWrites(PlayerMoneyModel.ModuleName)));

    /// <summary>
    /// The payload of each message is the new balance, so the sequence shows both how often and
    /// with what value a change was announced.
    /// </summary>
    private IEnumerable<object?> Announced => _bus.Named(EventBusNames.ShopEvents.MoneyAmountChanged).Select(m => m.Payload);

    [Fact]
    public void A_first_start_has_no_coins_and_writes_nothing_until_a_change_which_the_next_run_reads()
    {
        var wallet = PlayerMoneyModel.GetInstance();
        Assert.Equal(0, wallet.GetMoney());
        wallet.SaveIfChanged(true);
        Drain();
        // A forced save without a change must not create a file holding zero coins.
        Assert.False(File.Exists(WalletFile));

        wallet.SetMoney(250, 250);
        Drain();
        Assert.Equal("250", Store.Read(PlayerMoneyModel.ModuleName, SaveSecrets.WalletPassword));
        // Loads the amount from storage, as a new run would, and does not ask the instance that
        // already holds 250.
        Assert.Equal(250, PlayerMoneyModel.LoadMoney());
    }

    [Theory]
    [InlineData(40, 40, true, 0)]
    [InlineData(40, 41, false, 40)]
    [InlineData(40, -1, false, 40)]
    [InlineData(40, 0, true, 40)]
    public void Spending(int balance, int amount, bool spent, int left)
    {
        var wallet = PlayerMoneyModel.GetInstance();
        wallet.SetMoney(balance, balance);
        // The write of the starting balance must be finished before the file is deleted; a late
        // one would bring it back and look like a write by TrySpend.
        Drain();
        File.Delete(WalletFile);
        _bus.Messages.Clear();

        Assert.Equal(spent, wallet.TrySpend(amount));
        Drain();
        Assert.Equal(left, wallet.GetMoney());
        // Spending 0 succeeds and still announces the balance of 40, while a refused amount
        // announces nothing.
        Assert.Equal(spent ? [left] : [], Announced);
        // Only a change of some coins reaches the file.
        Assert.Equal(spent && amount > 0, File.Exists(WalletFile));
    }

    [Theory]
    [InlineData("twelve")]
    [InlineData("")]
    public void An_unreadable_wallet_is_logged_kept_as_damaged_and_reads_as_zero(string text)
    {
        if (text.Length > 0) Store.WriteSync(PlayerMoneyModel.ModuleName, text, SaveSecrets.WalletPassword);
        else File.WriteAllText(WalletFile, "not a cipher text");
        var before = File.ReadAllBytes(WalletFile);
        var errors = new List<string>();
        // Attached before the wallet is first asked for, because the error is logged while it
        // loads.
        Log.MessageReceived += (message, _, type) => { if (type == LogType.Error) errors.Add(message); };

        Assert.Equal(0, PlayerMoneyModel.GetInstance().GetMoney());
        Assert.Single(errors);
        Assert.StartsWith("HardCurrency.bds: the coin wallet cannot be read", errors[0], StringComparison.Ordinal);
        Assert.DoesNotContain(SaveSecrets.WalletPassword, errors[0], StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(WalletFile + ".damaged"));
        // The damaged file is copied, not moved, so reading alone leaves the wallet file as it
        // was.
        Assert.Equal(before, File.ReadAllBytes(WalletFile));
    }

    /// <summary>
    /// Three packs at 10 cost 30: 100 leaves 70 and brings 3 times 2 wood and 3 times 1 stone. An
    /// empty package is still paid for, and 29 coins buy nothing, not even two packs.
    /// </summary>
    [Theory]
    [InlineData(100, 3, """{ "wood": 2, "stone": 1 }""", 70, "stone:3 wood:6")]
    [InlineData(100, 3, "{}", 70, "")]
    [InlineData(29, 3, """{ "wood": 2 }""", 29, "")]
    public void Buying_takes_count_times_the_price_and_puts_count_times_the_package_into_the_inbox(int balance, int count, string package, int left, string inbox)
    {
        // The world must be built first, as the bought items go into the player entity's inbox.
        _bed.Build();
        var shop = new Tidefall.Host.Objects.SceneObject(_bed.Host.Engine, "Shop").AddComponent<ShopManager>();
        var item = new ShopItemModel("pack", JsonNode.Parse($$"""{ "shop_price": 10, "items_in_package": {{package}} }"""));
        PlayerMoneyModel.GetInstance().SetMoney(balance, balance);

        Assert.Equal(left != balance, shop.PurchaseHelper.TryBuy(item, count));
        Assert.Equal(left, PlayerMoneyModel.GetInstance().GetMoney());
        // Sorted by text, so the check does not depend on the order in which the inbox holds the
        // items.
        var held = _bed.World.PlayerEntity!.Inbox.Inventory.GetItemHolders().Select(h => $"{h.GetItem().GetName()}:{h.GetAmount()}").Order();
        Assert.Equal(inbox, string.Join(' ', held));
    }
}
