/*
 * Times a full load of the game data from an archive held in memory. Setup packs the content
 * folder once, so neither packing nor reading the source files is measured.
 */
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Entities.Templates;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>The data side's start-up: unpack the configuration archive, build the catalogue, items and entity templates.</summary>
[MemoryDiagnoser]
public class CatalogueLoadBenchmark
{
    private byte[] _archive = [];
    private string _password = "";
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var root = BenchPaths.RepoRoot();
        _password = InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)).ArchivePassword;
        _archive = DataArchivePacker.Pack(Path.Combine(root, "content", "data"), _password);
        _host = HeadlessHost.Create();
        Log.ConsoleVerbose = false;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int LoadCatalogueFromArchive()
    {
        // Clears static state left by the previous call so the load starts over; the reset itself
        // is timed too.
        StaticReset.ResetAll();
        // Set after the reset, so the load runs with verbose console output off whatever the reset
        // does to the flag.
        Log.ConsoleVerbose = false;
        _ = GameDataCatalogue.Load(new DataReferencesLoader(_archive, _password));
        EntityTemplatesManager.GetInstance();
        return GameContext.Current.Catalogue.Scenes.Count;
    }
}
