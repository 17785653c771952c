using Tidefall.Game.Core.Data;

namespace Tidefall.Game.Core.Startup;

/// <summary>
/// The installation settings and the configuration archive of one installation, read together on a worker, so the
/// reading can go on while the window opens.
/// </summary>
public sealed class ConfigurationFiles
{
    private readonly Task<(InstallationSettings Settings, DataReferencesLoader Archive)> _read;

    private ConfigurationFiles(GameInstallation installation)
    {
        Installation = installation;
        _read = Task.Run(() => Read(installation));
    }

    /// <summary>The installation read.</summary>
    public GameInstallation Installation { get; }

    /// <summary>Starts reading <paramref name="installation"/>'s files.</summary>
    public static ConfigurationFiles ReadAhead(GameInstallation installation) => new(installation);

    /// <summary>Reads the settings, then the archive with their password; either failing throws its <see cref="ConfigurationException"/>.</summary>
    public static (InstallationSettings Settings, DataReferencesLoader Archive) Read(GameInstallation installation)
    {
        var settings = InstallationSettings.Load(installation.SettingsPath);
        return (settings, DataReferencesLoader.FromFile(installation.ArchivePath, settings.ArchivePassword));
    }

    /// <summary>Waits for the files; a failed read throws here what reading them now would throw.</summary>
    public (InstallationSettings Settings, DataReferencesLoader Archive) Result => _read.GetAwaiter().GetResult();
}
