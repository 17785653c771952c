namespace Tidefall.Game.Player.Commands;

/// <summary>Whatever is equipped listens while it is active and tells the commands apart by their type.</summary>
public interface IItemButtonCommandListener
{
    void OnCommand(IItemButtonCommand command);
}
