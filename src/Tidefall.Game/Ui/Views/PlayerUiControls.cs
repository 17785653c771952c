using Tidefall.Host;

namespace Tidefall.Game.Ui.Views;

/// <summary>The player's view of the loaded level, set by whoever creates the player and cleared when it goes.</summary>
public static class PlayerUiControls
{
    static PlayerUiControls() => StaticReset.Register(static () => Current = null);

    public static IPlayerUiControls? Current { get; set; }
}
