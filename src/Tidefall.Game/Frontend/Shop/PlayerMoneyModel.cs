using System.Globalization;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.LockedValues;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Frontend.Shop;

/// <summary>
/// The player's coins, shared by every game and save slot: the balance lives in its own enciphered file, so it
/// survives a new game and a change of slot. Every change is announced on the bus and written at once.
/// </summary>
public sealed class PlayerMoneyModel
{
    public const string ModuleName = "HardCurrency";

    private readonly LockedAmount _balance = new();
    private int _pendingChange;

    internal PlayerMoneyModel() => _balance.SetValue(LoadMoney());

    /// <summary>The current game's wallet; its file is read on the first call.</summary>
    public static PlayerMoneyModel GetInstance() => GameContext.Current.Wallet;

    /// <summary>
    /// The stored balance; no file or an empty text is 0. A file that cannot be deciphered or does not hold a decimal
    /// number is logged and kept as a ".damaged" copy, and the wallet starts from 0.
    /// </summary>
    public static int LoadMoney()
    {
        var store = SaveFilesStorage.GetInstance();
        string text;
        try
        {
            text = store.Read(ModuleName, SaveSecrets.WalletPassword);
        }
        catch (SaveFileCorruptedException ex)
        {
            return Damaged(store, ex.Message);
        }
        if (text.Length == 0) return 0;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : Damaged(store, "the text is not a decimal number");
    }

    public int GetMoney() => _balance.GetValue();

    /// <summary>Stores the balance, announces it, and writes the file when <paramref name="change"/> is not 0.</summary>
    public void SetMoney(int newBalance, int change)
    {
        _balance.SetValue(newBalance);
        _pendingChange += Math.Abs(change);
        NotifyMoneyChanged();
    }

    /// <summary>False, with nothing changed, for a negative amount or one above the balance.</summary>
    public bool TrySpend(int amount)
    {
        var balance = GetMoney();
        if (amount < 0 || balance < amount) return false;
        SetMoney(balance - amount, amount);
        return true;
    }

    public void SaveIfChanged(bool dropQueuedWrites)
    {
        if (_pendingChange > 0) SaveMoney(dropQueuedWrites);
    }

    /// <summary>Queues a write of the balance; with the flag, queued and running writes of the wallet are dropped first.</summary>
    public void SaveMoney(bool dropQueuedWrites)
    {
        var store = SaveFilesStorage.GetInstance();
        if (dropQueuedWrites) store.ClearModule(ModuleName);
        store.WriteAsync(ModuleName, GetMoney().ToString(CultureInfo.InvariantCulture), SaveSecrets.WalletPassword);
        _pendingChange = 0;
    }

    public void NotifyMoneyChanged()
    {
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.ShopEvents, EventBusNames.ShopEvents.MoneyAmountChanged, GetMoney()));
        if (_pendingChange > 0) SaveMoney(false);
    }

    private static int Damaged(SaveFilesStorage store, string reason)
    {
        Log.Error($"{ModuleName}{SaveFilesStorage.Extension}: the coin wallet cannot be read ({reason}); a copy is kept as .damaged and the balance starts at 0");
        store.KeepDamagedCopy(ModuleName);
        return 0;
    }
}
