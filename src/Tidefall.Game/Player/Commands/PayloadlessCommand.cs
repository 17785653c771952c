namespace Tidefall.Game.Player.Commands;

/// <summary>Base of the commands that carry nothing.</summary>
public abstract class PayloadlessCommand : IItemButtonCommand
{
    public void SetPayload(object payload)
    {
    }
}
