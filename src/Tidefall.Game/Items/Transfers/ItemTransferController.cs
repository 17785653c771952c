using Tidefall.Game.Core.Settings;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Items.Transfers;

/// <summary>
/// Drag and drop of holders between slots, one transfer at a time for the whole game (the game context's, reached
/// through <see cref="ItemHolderSlot.TransferController"/>). The inventory screen calls <see cref="BeginTransfer"/> when a
/// drag starts on a slot, <see cref="DropOnSlot"/> when it ends on a slot and <see cref="CancelTransfer"/> when it
/// ends anywhere else. While a transfer runs the holder is in hand and its source slot shows empty.
/// </summary>
public sealed class ItemTransferController
{
    private readonly Dictionary<TransferConfirmationType, ITransferConfirmController> _confirmControllers = [];
    private ItemHolderSlot? _source;
    private IInventory? _sourceInventory;
    private ItemHolder _taken = ItemHolder.NullHolder;
    private ItemHolderSlot? _target;
    private ItemTransferData _data = new();

    internal ItemTransferController()
    {
    }

    public TransferState State { get; private set; } = TransferState.Ready;

    /// <summary>Where a holder goes that cannot return to its source; without one such a holder is logged as lost.</summary>
    public ITransferRemainderReceiver? RemainderReceiver { get; set; }

    public ItemHolderSlot? GetSourceSlot() => _source;

    public ItemHolder GetTakenHolder() => _taken;

    public void SetTakenHolder(ItemHolder holder) => _taken = holder;

    public ItemTransferData GetData() => _data;

    public void SetData(ItemTransferData data) => _data = data;

    /// <summary>Takes the holder out of the slot; refused during another transfer or when the slot cannot be dragged.</summary>
    public bool BeginTransfer(ItemHolderSlot slot)
    {
        if (State == TransferState.InProgress)
        {
            Log.Error("Transfer in progress!");
            return false;
        }
        if (!slot.CanDrag()) return false;
        _source = slot;
        _sourceInventory = slot.GetInventory();
        _taken = slot.GetItemHolder();
        slot.SetItemHolder(ItemHolder.NullHolder);
        State = TransferState.InProgress;
        return true;
    }

    /// <summary>
    /// Chooses what the drop means and does it, or waits for a registered confirm controller; a drop the rules do not
    /// allow puts the holder back. Without a transfer in progress it does nothing.
    /// </summary>
    public void DropOnSlot(ItemHolderSlot target)
    {
        if (State != TransferState.InProgress) return;
        _target = target;
        ChooseTransfer();
        if (_data.Type == ItemTransferType.None)
        {
            CancelTransfer();
            return;
        }
        ChooseConfirmation();
        if (_data.ConfirmationType == TransferConfirmationType.None)
        {
            Execute();
            return;
        }
        // A swap that needs a confirmation is never offered.
        if (_data.Type != ItemTransferType.Swap && _confirmControllers.TryGetValue(_data.ConfirmationType, out var confirm)) confirm.RequestConfirmation();
        else CancelTransfer();
    }

    /// <summary>
    /// Puts the holder back into its empty source slot. When the slot was filled during the drag (or left its
    /// inventory), the holder goes to the source's inventory, then to the player's inventory, then to the ground:
    /// nothing is lost.
    /// </summary>
    public void CancelTransfer()
    {
        if (State != TransferState.InProgress) return;
        ReturnToSource(_taken);
        Reset();
    }

    /// <summary>Runs the chosen transfer when no confirmation is needed or it was given; otherwise cancels.</summary>
    public void Execute()
    {
        if (!CanExecute())
        {
            CancelTransfer();
            return;
        }
        switch (_data.Type)
        {
            case ItemTransferType.Move:
                ExecuteMove();
                break;
            case ItemTransferType.Split:
                ExecuteSplit();
                break;
            case ItemTransferType.Swap:
                ExecuteSwap();
                break;
            case ItemTransferType.Stack:
                ExecuteStack();
                break;
        }
        Reset();
    }

    /// <summary>Keeps the first controller of each confirmation type.</summary>
    public void RegisterConfirmController(TransferConfirmationType type, ITransferConfirmController controller)
    {
        if (!_confirmControllers.TryAdd(type, controller)) Log.Error("ConfirmController already in list " + type);
    }

    public void Reset()
    {
        _data.Clear();
        _source = null;
        _sourceInventory = null;
        _target = null;
        _taken = ItemHolder.NullHolder;
        State = TransferState.Ready;
    }

    private bool CanExecute() =>
        State == TransferState.InProgress && _data.Type != ItemTransferType.None &&
        (_data.ConfirmationType == TransferConfirmationType.None || _data.Confirmed);

    private void ChooseTransfer()
    {
        _data.Clear();
        var source = _source!;
        var target = _target!;
        var taken = _taken;
        var item = taken.GetItem();
        if (target == source || !target.CanAccept(item)) return;
        var other = target.GetItemHolder();
        if (!target.IsEmpty)
        {
            if (ItemStacking.IsStackable(item) && other.GetItem().IsSameItem(item))
            {
                var room = ItemStacking.MaxInSlot(item) - other.GetAmount();
                if (room > 0) Choose(ItemTransferType.Stack, 1, Math.Min(taken.GetAmount(), room), Math.Min(taken.GetAmount(), room));
                return;
            }
            var all = ItemStacking.IsStackable(item) ? taken.GetAmount() : 1;
            if (source.CanAccept(other.GetItem())) Choose(ItemTransferType.Swap, all, all, all);
            return;
        }
        if (ItemStacking.IsStackable(item) && taken.GetAmount() > 1 && GameSettingsManager.Settings is { SplitSlotsOnDrag: true })
        {
            var max = taken.GetAmount();
            Choose(ItemTransferType.Split, 1, max, (int)MathF.Ceiling((max - 1) * 0.5f));
            return;
        }
        Choose(ItemTransferType.Move, 1, 1, 1);
    }

    private void Choose(ItemTransferType type, int min, int max, int amount)
    {
        _data.Type = type;
        _data.MinAmount = min;
        _data.MaxAmount = max;
        _data.Amount = amount;
    }

    private void ChooseConfirmation()
    {
        var from = _source!.GetRequirement().GetConfirmRequirement();
        var to = _target!.GetRequirement().GetConfirmRequirement();
        _data.ConfirmationType = (from, to) switch
        {
            (TransferConfirmRequirement.Trader, TransferConfirmRequirement.None) => TransferConfirmationType.BuyFromTrader,
            (TransferConfirmRequirement.None, TransferConfirmRequirement.Trader) => TransferConfirmationType.SellToTrader,
            _ => TransferConfirmationType.None,
        };
    }

    private void ExecuteMove() => _target!.SetItemHolder(_taken);

    private void ExecuteSplit()
    {
        var taken = _taken;
        var item = taken.GetItem();
        var amount = Math.Clamp(Math.Min(_data.Amount, taken.GetAmount()), 1, ItemStacking.MaxInSlot(item));
        _data.Amount = amount;
        _target!.SetItemHolder(InventoryExtensions.CreateHolderUpTo(item, amount));
        taken.SetAmount(taken.GetAmount() - amount);
        if (taken.GetAmount() > 0) ReturnToSource(taken);
    }

    private void ExecuteSwap()
    {
        var target = _target!;
        var other = target.GetItemHolder();
        target.SetItemHolder(ItemHolder.NullHolder);
        target.SetItemHolder(_taken);
        ReturnToSource(other);
    }

    private void ExecuteStack()
    {
        var target = _target!;
        var stack = target.GetItemHolder();
        stack.SetAmount(stack.GetAmount() + _data.Amount);
        target.OnItemChanged();
        var taken = _taken;
        taken.SetAmount(taken.GetAmount() - _data.Amount);
        if (taken.GetAmount() > 0) ReturnToSource(taken);
        // Emptied hand: the source shows its empty state again, unless something filled it during the drag.
        else if (_source!.IsEmpty) _source.SetItemHolder(ItemHolder.NullHolder);
    }

    // The source slot may have been filled during the drag, or taken out of its inventory when that shrank.
    private void ReturnToSource(ItemHolder holder)
    {
        var source = _source!;
        if (source.IsEmpty && source.GetInventory() == _sourceInventory)
        {
            source.SetItemHolder(holder);
            return;
        }
        if (_sourceInventory != null && _sourceInventory.AddItemHolder(holder) == 0) return;
        var player = RemainderReceiver?.GetPlayerInventory();
        if (player != null && player != _sourceInventory && player.AddItemHolder(holder) == 0) return;
        if (RemainderReceiver != null) RemainderReceiver.DropToGround(holder);
        else Log.Error($"Transfer: no place left for {holder}, and no receiver for what a transfer cannot put back");
    }
}
