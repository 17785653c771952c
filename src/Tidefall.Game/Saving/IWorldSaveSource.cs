using Tidefall.Game.Player.Saving;
using Tidefall.Game.World;

namespace Tidefall.Game.Saving;

/// <summary>
/// What a save takes from the running world: the global player's save, the world's save and the wallet. The world
/// code sets one on <see cref="SaveLoadManager.WorldSource"/>; without one those steps of a save are skipped.
/// </summary>
public interface IWorldSaveSource
{
    /// <summary>The global player's save model, stamped with the logout time.</summary>
    PlayerSaveModel BuildPlayerSaveModel();

    GameWorldSaveModel BuildWorldSaveModel();

    /// <summary>Writes the wallet's own file when it has unsaved changes; <paramref name="sync"/> for a synchronous save.</summary>
    void SaveWalletIfChanged(bool sync);
}
