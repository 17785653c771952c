using System.Diagnostics.CodeAnalysis;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Player.Commands;

/// <summary>
/// One engine's bus of the item buttons: a press or release is raised by its command type, and whatever is equipped
/// subscribes to the types it understands while it is active. The bus keeps one instance of each command.
/// </summary>
public sealed class ItemButtonBus
{
    private readonly Dictionary<Type, IItemButtonCommand> _commands = [];
    private readonly Dictionary<Type, List<IItemButtonCommandListener>> _listeners = [];

    /// <summary>A bus that knows every item-button command and has no listeners.</summary>
    public ItemButtonBus()
    {
        Register(new ActionPressedCommand());
        Register(new ActionReleasedCommand());
        Register(new UsePressedCommand());
        Register(new UseReleasedCommand());
        Register(new ReloadCommand());
        Register(new AimToggleCommand());
        Register(new PlaceCommand());
        Register(new RaisePlacementCommand());
        Register(new LowerPlacementCommand());
        Register(new RotatePlacementCommand());
        Register(new PlacementToggleCommand());
        Register(new GridToggleCommand());
    }

    /// <summary>Hands the command, with <paramref name="payload"/> kept when given, to every listener of its type.</summary>
    public void Raise<T>(object? payload = null) where T : IItemButtonCommand
    {
        if (!TryGetListeners<T>(out var listeners)) return;
        var command = _commands[typeof(T)];
        if (payload != null) command.SetPayload(payload);
        // A copy, so a listener may subscribe or unsubscribe while it handles the command.
        foreach (var listener in listeners.ToArray()) listener.OnCommand(command);
    }

    /// <summary>Adds a listener of the command type; a listener already there is logged and kept once.</summary>
    public void Subscribe<T>(IItemButtonCommandListener listener) where T : IItemButtonCommand
    {
        if (!TryGetListeners<T>(out var listeners)) return;
        if (listeners.Contains(listener))
        {
            Log.Error(ItemButtonCommands.AlreadyInListMessage + typeof(T).Name);
            return;
        }
        listeners.Add(listener);
    }

    /// <summary>Removes a listener of the command type; one that is not there is logged.</summary>
    public void Unsubscribe<T>(IItemButtonCommandListener listener) where T : IItemButtonCommand
    {
        if (!TryGetListeners<T>(out var listeners)) return;
        if (!listeners.Remove(listener)) Log.Error(ItemButtonCommands.NotInListMessage + typeof(T).Name);
    }

    /// <summary>The bus's instance of a command, for reading the payload it keeps.</summary>
    public T GetCommand<T>() where T : IItemButtonCommand => (T)_commands[typeof(T)];

    private bool TryGetListeners<T>([NotNullWhen(true)] out List<IItemButtonCommandListener>? listeners) where T : IItemButtonCommand
    {
        if (_listeners.TryGetValue(typeof(T), out listeners)) return true;
        Log.Error(ItemButtonCommands.NotDefinedMessage + typeof(T).Name);
        return false;
    }

    private void Register(IItemButtonCommand command)
    {
        if (!_commands.TryAdd(command.GetType(), command)) return;
        _listeners[command.GetType()] = [];
    }
}
