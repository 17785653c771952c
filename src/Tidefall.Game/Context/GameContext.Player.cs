using Tidefall.Game.Items.Transfers;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Context;

// The items, the player's buttons and slots, and the save files of one engine.
public sealed partial class GameContext
{
    private SaveFilesStorage? _saveFiles;

    /// <summary>The game's one drag-and-drop of holders between slots.</summary>
    public ItemTransferController Transfers { get; } = new();

    /// <summary>The bus of the item buttons: presses and releases reach whatever is equipped.</summary>
    public ItemButtonBus ItemButtons { get; } = new();

    /// <summary>The press, long-tap and drag machine shared by every slot view.</summary>
    public ItemHolderSlotInteractionController SlotInteraction { get; } = new();

    /// <summary>The save files the start-up opened.</summary>
    public SaveFilesStorage SaveFiles => _saveFiles ?? throw NotWired("save files store");

    // A store is never closed: opening another one replaces it.
    internal void Attach(SaveFilesStorage saveFiles) => _saveFiles = saveFiles;
}
