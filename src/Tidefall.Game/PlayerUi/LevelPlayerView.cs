using Tidefall.Game.Context;
using Tidefall.Game.Player.View;

namespace Tidefall.Game.PlayerUi;

/// <summary>The player view of the loaded level, which the HUD's buttons act on.</summary>
internal static class LevelPlayerView
{
    public static PlayerViewController? Current => GameContext.Current.LevelPlayer as PlayerViewController;
}
