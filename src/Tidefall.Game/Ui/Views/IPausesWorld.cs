namespace Tidefall.Game.Ui.Views;

/// <summary>A view under which the world stands still while it is open, as it does while a level loads.</summary>
public interface IPausesWorld;
