using Tidefall.Game.Core.Data;

namespace Tidefall.Game.Core.Startup;

/// <summary>
/// Where start-up finds what ships beside the program: the configuration archive "data_ref" and the installation
/// settings. Tests and tools hand their own copies to the game context before the game manager starts.
/// </summary>
public sealed record GameInstallation(string ArchivePath, string SettingsPath)
{
    /// <summary>The files beside the program.</summary>
    public static GameInstallation BesideProgram { get; } = new(
        Path.Combine(AppContext.BaseDirectory, DataReferencesLoader.ArchiveName),
        Path.Combine(AppContext.BaseDirectory, InstallationSettings.RelativePath));
}
