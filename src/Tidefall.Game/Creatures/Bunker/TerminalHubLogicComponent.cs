/*
 * Folds the linked terminals' activation into one flag and raises a message when it flips. Restore
 * works the flag out without a message and subscribes to each linked terminal's entity. After
 * that, every terminal message recomputes the flag from the whole list, so relocking one terminal
 * clears it just as unlocking the last one sets it.
 */
using Tidefall.Game.Buildings.Doors;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>
/// Activated exactly while every linked terminal is; it restores after all terminals have read their saves and tells
/// its own entity when that changes.
/// </summary>
public sealed class TerminalHubLogicComponent : EntityLogicComponent, ILockTerminalHub
{
    public const string TERMINAL_HUB_STATE_CHANGED_MESSAGE_NAME = "terminal_hub_state_changed";
    public const string MissingTerminalMessage = "Terminal hub has an empty terminal link: ";

    private TerminalHubDataComponent? _data;

    public bool IsActivated => _data?.IsActivated ?? false;

    /// <summary>
    /// A terminal reports false until its own Restore has fetched its data, so a hub restored
    /// earlier would read unlocked terminals as locked.
    /// </summary>
    protected override void Init() => RestoreOrder = LogicRestoreOrder.TerminalHub;

    protected override void Restore()
    {
        _data = Entity!.GetDataComponent<TerminalHubDataComponent>()!;
        // Starting from true, the loop can only clear the flag: true, false, true ends false, and
        // an empty list leaves the hub activated.
        _data.IsActivated = true;
        foreach (var terminal in _data.LinkedTerminals)
        {
            // An empty link is logged and skipped, so it does not hold the hub locked;
            // RefreshActivation counts it as activated too.
            if (terminal?.Entity is not { } entity)
            {
                Log.Error(MissingTerminalMessage + Name);
                continue;
            }
            _data.IsActivated &= terminal.IsActivated;
            SubscribeTo(entity, TerminalLogicComponent.TERMINAL_STATE_CHANGED_MESSAGE_NAME, OnTerminalStateChanged);
        }
    }

    protected override void OnDestroyEntity()
    {
        if (_data == null) return;
        foreach (var terminal in _data.LinkedTerminals)
        {
            if (terminal?.Entity is { IsAlive: true } entity) UnsubscribeFrom(entity, TerminalLogicComponent.TERMINAL_STATE_CHANGED_MESSAGE_NAME, OnTerminalStateChanged);
        }
    }

    /// <summary>Derives the state from the terminals again and says so when it changed.</summary>
    public void RefreshActivation()
    {
        if (_data == null) return;
        var all = _data.LinkedTerminals.TrueForAll(static t => t?.IsActivated ?? true);
        // Unlocking one of three locked terminals leaves the result false, so nothing is raised
        // until the third.
        if (all == _data.IsActivated) return;
        _data.IsActivated = all;
        RaiseEvent(TERMINAL_HUB_STATE_CHANGED_MESSAGE_NAME);
    }

    private void OnTerminalStateChanged(object? payload) => RefreshActivation();
}
