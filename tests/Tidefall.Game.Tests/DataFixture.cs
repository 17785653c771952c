using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Host;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Tests;

/// <summary>
/// Configuration for tests: packs a small fixture copy of the data files (or the shipped content/data) with the
/// installation password, optionally with edited files, resets every static and records what is logged.
/// </summary>
public sealed class DataFixture : IDisposable
{
    private static readonly Lazy<string> Root = new(FindRoot);

    public DataFixture()
    {
        StaticReset.ResetAll();
        Log.ConsoleVerbose = false;
        Log.MessageReceived += (message, _, type) => Logged.Add((type, message));
    }

    public static string RepoRoot => Root.Value;

    public static string DataFolder => Path.Combine(RepoRoot, "content", "data");

    /// <summary>Minimal data files whose exact entries the tests rely on; the shipped content may change freely.</summary>
    public static string FixtureFolder => Path.Combine(RepoRoot, "tests", "Tidefall.Game.Tests", "Fixtures", "data");

    public static string Password => InstallationSettings.Load(Path.Combine(RepoRoot, InstallationSettings.RelativePath)).ArchivePassword;

    public List<(LogType Type, string Message)> Logged { get; } = [];

    public IEnumerable<string> Errors => Logged.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message);

    /// <summary>The fixture files by name; edit them and pass them to <see cref="Pack(Dictionary{string, string})"/>.</summary>
    public static Dictionary<string, string> ContentFiles() => ReadFolder(FixtureFolder);

    /// <summary>The shipped data files by name.</summary>
    public static Dictionary<string, string> ShippedFiles() => ReadFolder(DataFolder);

    private static Dictionary<string, string> ReadFolder(string folder) =>
        DataArchivePacker.ListFiles(folder).ToDictionary(f => Path.GetFileName(f)!, File.ReadAllText);

    public static byte[] Pack(Dictionary<string, string> files) =>
        DataArchivePacker.Pack(files.Select(kv => (kv.Key, System.Text.Encoding.UTF8.GetBytes(kv.Value))), Password);

    public DataReferencesLoader Load(Dictionary<string, string>? files = null) => new(Pack(files ?? ContentFiles()), Password);

    /// <summary>
    /// The packed files as the current engine's catalogue, its tables left empty: what only reads items, entity
    /// templates or a file's text needs no more.
    /// </summary>
    public GameDataCatalogue Open(Dictionary<string, string>? files = null) => GameDataCatalogue.Open(Load(files));

    /// <summary>A catalogue of no files as the current engine's, for tests that put in the few records they need.</summary>
    public static GameDataCatalogue OpenEmpty() => GameDataCatalogue.Open(new DataReferencesLoader(Pack([]), Password));

    public void Dispose() => StaticReset.ResetAll();

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tidefall.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
