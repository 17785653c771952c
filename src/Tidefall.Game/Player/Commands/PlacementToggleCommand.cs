namespace Tidefall.Game.Player.Commands;

/// <summary>The last raised on or off value stays until the next.</summary>
public sealed class PlacementToggleCommand : IItemButtonCommand
{
    public bool Value { get; private set; }

    public void SetPayload(object payload)
    {
        if (payload is bool value) Value = value;
    }
}
