namespace Tidefall.Game.Player.Commands;

/// <summary>The rotation asked for by the rotate drag; the last raised value stays until the next.</summary>
public sealed class RotatePlacementCommand : IItemButtonCommand
{
    public float Value { get; private set; }

    public void SetPayload(object payload)
    {
        if (payload is float value) Value = value;
    }
}
