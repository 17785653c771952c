using Tidefall.Game.Core.Startup;

namespace Tidefall.Game.Context;

// The core, UI and front-end parts of the game: installation, asset tables, settings, text entry, sprites, wallet.
public sealed partial class GameContext
{
    /// <summary>Where start-up finds the configuration archive and the installation settings; set before the game manager starts.</summary>
    public GameInstallation Installation { get; set; } = GameInstallation.BesideProgram;
}
