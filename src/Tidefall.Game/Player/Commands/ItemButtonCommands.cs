using Tidefall.Host;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Player.Commands;

/// <summary>
/// The static bus of the item buttons: a press or release is raised by its command type, and whatever is equipped
/// subscribes to the types it understands while it is active.
/// </summary>
public static class ItemButtonCommands
{
    public const string NotDefinedMessage = "ActionCommandType is not defined: ";
    public const string AlreadyInListMessage = "ActionCommandCatcher already in list of ";
    public const string NotInListMessage = "ActionCommandCatcher is not in list of ";

    private static readonly Dictionary<Type, IItemButtonCommand> Commands = [];
    private static readonly Dictionary<Type, List<IItemButtonCommandListener>> Listeners = [];

    static ItemButtonCommands()
    {
        SetUp();
        StaticReset.Register(SetUp);
    }

    public static void Raise<T>(object? payload = null) where T : IItemButtonCommand
    {
        if (!Listeners.TryGetValue(typeof(T), out var listeners))
        {
            Log.Error(NotDefinedMessage + typeof(T).Name);
            return;
        }
        var command = Commands[typeof(T)];
        if (payload != null) command.SetPayload(payload);
        // A copy, so a listener may subscribe or unsubscribe while it handles the command.
        foreach (var listener in listeners.ToArray()) listener.OnCommand(command);
    }

    public static void Subscribe<T>(IItemButtonCommandListener listener) where T : IItemButtonCommand
    {
        if (!Listeners.TryGetValue(typeof(T), out var listeners))
        {
            Log.Error(NotDefinedMessage + typeof(T).Name);
            return;
        }
        if (listeners.Contains(listener))
        {
            Log.Error(AlreadyInListMessage + typeof(T).Name);
            return;
        }
        listeners.Add(listener);
    }

    public static void Unsubscribe<T>(IItemButtonCommandListener listener) where T : IItemButtonCommand
    {
        if (!Listeners.TryGetValue(typeof(T), out var listeners))
        {
            Log.Error(NotDefinedMessage + typeof(T).Name);
            return;
        }
        if (!listeners.Remove(listener)) Log.Error(NotInListMessage + typeof(T).Name);
    }

    /// <summary>The bus's instance of a command, for reading the payload it keeps.</summary>
    public static T GetCommand<T>() where T : IItemButtonCommand => (T)Commands[typeof(T)];

    private static void SetUp()
    {
        Commands.Clear();
        Listeners.Clear();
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

    private static void Register(IItemButtonCommand command)
    {
        if (!Commands.TryAdd(command.GetType(), command)) return;
        Listeners[command.GetType()] = [];
    }
}
