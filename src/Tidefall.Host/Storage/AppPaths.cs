namespace Tidefall.Host.Storage;

/// <summary>Where user data lives: the XDG data directory unless a data directory was given on the command line.</summary>
public sealed class AppPaths
{
    /// <summary>The folder name of the game's data under the user's data folder.</summary>
    public const string AppFolderName = "tidefall";

    /// <summary>The folder inside the data directory that the game treats as its private files directory.</summary>
    public const string PrivateFilesFolderName = "pFiles";

    /// <summary>Paths under <paramref name="dataDirectory"/>.</summary>
    public AppPaths(string dataDirectory)
    {
        DataDirectory = Path.GetFullPath(dataDirectory);
    }

    /// <summary>The root of the game's data.</summary>
    public string DataDirectory { get; }

    /// <summary>Where save files go.</summary>
    public string PrivateFilesDirectory => Path.Combine(DataDirectory, PrivateFilesFolderName);

    /// <summary>The preferences file.</summary>
    public string PreferencesFile => Path.Combine(DataDirectory, "preferences.json");

    /// <summary>The log file.</summary>
    public string LogFile => Path.Combine(DataDirectory, "tidefall.log");

    /// <summary>Pictures made once from the content (item icons), named by the hash of what they show.</summary>
    public string CacheDirectory => Path.Combine(DataDirectory, "cache");

    /// <summary>$XDG_DATA_HOME/tidefall, else ~/.local/share/tidefall.</summary>
    public static AppPaths Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return new AppPaths(Path.Combine(root, AppFolderName));
    }

    /// <summary>Creates the data and private files folders.</summary>
    public void EnsureCreated()
    {
        Directory.CreateDirectory(DataDirectory);
        Directory.CreateDirectory(PrivateFilesDirectory);
    }

    /// <summary>
    /// The paths under <paramref name="dataDirectory"/> (the user's default when null), with their folders created
    /// and a file written and removed in each, so that a folder the game cannot write to is refused before it
    /// starts rather than when a save fails. Null with the reason in <paramref name="error"/>.
    /// </summary>
    public static AppPaths? Prepare(string? dataDirectory, out string error)
    {
        error = "";
        try
        {
            var paths = dataDirectory == null ? Default() : new AppPaths(dataDirectory);
            paths.EnsureCreated();
            foreach (var folder in new[] { paths.DataDirectory, paths.PrivateFilesDirectory })
            {
                var probe = Path.Combine(folder, $".write-check.{Environment.ProcessId}.tmp");
                File.WriteAllBytes(probe, []);
                File.Delete(probe);
            }
            return paths;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"the data folder '{dataDirectory ?? "(default)"}' cannot be used: {ex.Message}";
            return null;
        }
    }
}
