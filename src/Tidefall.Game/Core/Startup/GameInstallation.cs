using Tidefall.Host;

namespace Tidefall.Game.Core.Startup;

/// <summary>
/// Where start-up finds what ships beside the program: the configuration archive "data_ref" and the installation
/// settings. Tests and tools point these at their own copies.
/// </summary>
public static class GameInstallation
{
    static GameInstallation() => StaticReset.Register(Reset);

    public static string ArchivePath { get; set; } = DefaultArchivePath;

    public static string SettingsPath { get; set; } = DefaultSettingsPath;

    private static string DefaultArchivePath => Path.Combine(AppContext.BaseDirectory, Data.DataReferencesLoader.ArchiveName);

    private static string DefaultSettingsPath => Path.Combine(AppContext.BaseDirectory, InstallationSettings.RelativePath);

    public static void Reset()
    {
        ArchivePath = DefaultArchivePath;
        SettingsPath = DefaultSettingsPath;
    }
}
