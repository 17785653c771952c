using Tidefall.Game.Context;
using Tidefall.Game.Player.View;

namespace Tidefall.Game.PlayerUi;

/// <summary>The player view of the loaded level, which the HUD's buttons act on.</summary>
internal static class LevelPlayerView
{
    public static PlayerViewController? Current => Of(GameContext.Current);

    /// <summary>The player view of <paramref name="game"/>'s loaded level; none outside a level.</summary>
    public static PlayerViewController? Of(GameContext game) => game.LevelPlayer as PlayerViewController;
}
