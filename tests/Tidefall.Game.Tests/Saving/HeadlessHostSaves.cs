using Tidefall.Game.Saving;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Saving;

/// <summary>Opens the game's save files over a headless host's data directory, as the start-up does.</summary>
internal static class HeadlessHostSaves
{
    public static SaveFilesStorage OpenSaveFiles(this HeadlessHost host) =>
        SaveFilesStorage.Open(host.Engine.Paths.PrivateFilesDirectory, host.Engine.Dispatcher);
}
