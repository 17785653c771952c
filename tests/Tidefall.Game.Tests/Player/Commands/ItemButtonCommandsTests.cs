/*
 * Tests the static command hub that carries item button commands to listeners. Raise stores a
 * payload, if given, on the command of that type and calls its listeners; GetCommand returns that
 * command for reading. Misuse is reported through the error log instead of exceptions, so the
 * fixture records logged errors beside the calls its listeners receive.
 */
using Tidefall.Game.Player.Commands;
using Tidefall.Host.Logging;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Player.Commands;

public sealed class ItemButtonCommandsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _errors = [];
    private readonly List<string> _calls = [];

    public ItemButtonCommandsTests() => Log.MessageReceived += Record;

    public void Dispose()
    {
        // The log event is static, so a fixture that stayed attached would go on recording errors
        // raised by later tests.
        Log.MessageReceived -= Record;
        _host.Dispose();
    }

    private void Record(string message, string stack, LogType type)
    {
        if (type == LogType.Error) _errors.Add(message);
    }

    [Fact]
    public void Typed_commands_keep_their_last_payload_and_a_raise_without_one_leaves_it()
    {
        ItemButtonCommands.Raise<RotatePlacementCommand>(2.5f);
        // A raise without a payload must not reset the stored value, so 2.5 is still there
        // afterwards.
        ItemButtonCommands.Raise<RotatePlacementCommand>();
        ItemButtonCommands.Raise<PlacementToggleCommand>(true);
        ItemButtonCommands.Raise<GridToggleCommand>(true);
        ItemButtonCommands.Raise<GridToggleCommand>(false);
        Assert.Equal(2.5f, ItemButtonCommands.GetCommand<RotatePlacementCommand>().Value);
        Assert.True(ItemButtonCommands.GetCommand<PlacementToggleCommand>().Value);
        Assert.False(ItemButtonCommands.GetCommand<GridToggleCommand>().Value);
        Assert.Empty(_errors);
    }

    [Fact]
    public void Listeners_hear_in_subscription_order_and_a_second_subscription_is_refused()
    {
        var first = new Listener("first", _calls);
        var second = new Listener("second", _calls);
        ItemButtonCommands.Subscribe<ActionPressedCommand>(second);
        ItemButtonCommands.Subscribe<ActionPressedCommand>(first);
        // The refusal leaves the first subscription in place: "second" is heard once, still ahead
        // of "first", and one error is logged.
        ItemButtonCommands.Subscribe<ActionPressedCommand>(second);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        Assert.Equal(["second:ActionPressedCommand", "first:ActionPressedCommand"], _calls);
        Assert.Equal(["ActionCommandCatcher already in list of ActionPressedCommand"], _errors);
    }

    [Fact]
    public void A_listener_that_leaves_while_handling_is_still_called_for_that_raise_only()
    {
        // The listener unsubscribes itself in the middle of a raise. The one after it must still
        // be called in that raise, and only the later raise goes without the one that left.
        var leaving = new Listener("leaving", _calls) { LeaveOnRelease = true };
        var staying = new Listener("staying", _calls);
        ItemButtonCommands.Subscribe<ActionReleasedCommand>(leaving);
        ItemButtonCommands.Subscribe<ActionReleasedCommand>(staying);
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        Assert.Equal(["leaving:ActionReleasedCommand", "staying:ActionReleasedCommand", "staying:ActionReleasedCommand"], _calls);
        Assert.Empty(_errors);
    }

    [Fact]
    public void Misuse_is_logged_and_changes_nothing()
    {
        var listener = new Listener("l", _calls);
        ItemButtonCommands.Unsubscribe<ReloadCommand>(listener);
        ItemButtonCommands.Subscribe<UnknownCommand>(listener);
        ItemButtonCommands.Raise<UnknownCommand>();
        // A known command with no listeners is no misuse and logs nothing. The two errors about
        // the unknown type come from its Subscribe and its Raise.
        ItemButtonCommands.Raise<AimToggleCommand>();
        Assert.Equal(
            ["ActionCommandCatcher is not in list of ReloadCommand", "ActionCommandType is not defined: UnknownCommand", "ActionCommandType is not defined: UnknownCommand"],
            _errors);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// Has a valid base type but is not among the commands the hub knows, which is what triggers
    /// the "not defined" error.
    /// </summary>
    private sealed class UnknownCommand : PayloadlessCommand;

    private sealed class Listener(string name, List<string> calls) : IItemButtonCommandListener
    {
        public bool LeaveOnRelease { get; init; }

        public void OnCommand(IItemButtonCommand command)
        {
            // Recorded before unsubscribing, so the raise in which a listener leaves still appears
            // in the log.
            calls.Add(name + ":" + command.GetType().Name);
            if (LeaveOnRelease && command is ActionReleasedCommand) ItemButtonCommands.Unsubscribe<ActionReleasedCommand>(this);
        }
    }
}
