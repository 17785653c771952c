namespace Tidefall.Game.Player.Commands;

/// <summary>One kind of item-button press or release; the bus keeps a single instance of each.</summary>
public interface IItemButtonCommand
{
    /// <summary>Keeps the payload of a raise; commands without a payload ignore it.</summary>
    void SetPayload(object payload);
}
