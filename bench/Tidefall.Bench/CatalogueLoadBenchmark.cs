using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Entities.Templates;
using Tidefall.Host;
using Tidefall.Host.Logging;

namespace Tidefall.Bench;

/// <summary>The data side's start-up: unpack the configuration archive, build the catalogue, items and entity templates.</summary>
[MemoryDiagnoser]
public class CatalogueLoadBenchmark
{
    private byte[] _archive = [];
    private string _password = "";

    [GlobalSetup]
    public void Setup()
    {
        var root = BenchPaths.RepoRoot();
        _password = InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)).ArchivePassword;
        _archive = DataArchivePacker.Pack(Path.Combine(root, "content", "data"), _password);
        Log.ConsoleVerbose = false;
    }

    [Benchmark]
    public int LoadCatalogueFromArchive()
    {
        StaticReset.ResetAll();
        Log.ConsoleVerbose = false;
        _ = new GameDataCatalogue(new DataReferencesLoader(_archive, _password));
        EntityTemplatesManager.GetInstance();
        return GameDataCatalogue.Scenes.Count;
    }
}
