using Tidefall.Game.Context;

namespace Tidefall.Game.Player.Commands;

/// <summary>
/// The item buttons' bus of the current engine's game (<see cref="GameContext.ItemButtons"/>): a press or release is
/// raised by its command type, and whatever is equipped subscribes to the types it understands while it is active.
/// </summary>
public static class ItemButtonCommands
{
    public const string NotDefinedMessage = "ActionCommandType is not defined: ";
    public const string AlreadyInListMessage = "ActionCommandCatcher already in list of ";
    public const string NotInListMessage = "ActionCommandCatcher is not in list of ";

    public static void Raise<T>(object? payload = null) where T : IItemButtonCommand => Bus.Raise<T>(payload);

    public static void Subscribe<T>(IItemButtonCommandListener listener) where T : IItemButtonCommand => Bus.Subscribe<T>(listener);

    public static void Unsubscribe<T>(IItemButtonCommandListener listener) where T : IItemButtonCommand => Bus.Unsubscribe<T>(listener);

    /// <summary>The bus's instance of a command, for reading the payload it keeps.</summary>
    public static T GetCommand<T>() where T : IItemButtonCommand => Bus.GetCommand<T>();

    private static ItemButtonBus Bus => GameContext.Current.ItemButtons;
}
