namespace Tidefall.Game.Player.Interaction;

/// <summary>A looked-at object that shows the player a hint on the HUD.</summary>
public interface IInteractiveHint
{
    string GetInteractiveHint();
}
