/*
 * Times the boot from loading CoreScene until the main menu panel exists. Setup packs the data
 * archive once and keeps its bytes; NewHost then gives each iteration its own host with that
 * archive written to its data directory, and Cleanup disposes it. The job runs one invocation per
 * iteration, which this needs: a second boot on the same host would not be a first start.
 */
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Startup;
using Tidefall.Host.Logging;
using Tidefall.Host.Platform;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// From the first scene to the opened main menu panel on the real start-up, a fresh engine each time; the panel's
/// slide-in that follows is not counted.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 8, invocationCount: 1)]
public class MainMenuBootBenchmark
{
    private string _root = "";
    private byte[] _archive = [];
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleVerbose = false;
        _root = WorldBenchmarkContent.RepoRoot();
        var password = InstallationSettings.Load(Path.Combine(_root, InstallationSettings.RelativePath)).ArchivePassword;
        _archive = DataArchivePacker.Pack(Path.Combine(_root, "content", "data"), password);
    }

    [IterationSetup]
    public void NewHost()
    {
        _host = HeadlessHost.FromFolder(Path.Combine(_root, "content"));
        var archive = Path.Combine(_host.DataDirectory, "data_ref");
        File.WriteAllBytes(archive, _archive);
        // The installation must point at the archive before the scene loads. Loading itself is
        // left to the benchmark, so it falls inside the measured time.
        GameContext.Current.Installation = new GameInstallation(archive, Path.Combine(_root, InstallationSettings.RelativePath));
        HostServices.Install(_host.Engine);
        _host.Engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
    }

    [IterationCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public bool BootToMainMenuPanel()
    {
        _host!.Engine.Scenes.LoadScene("CoreScene");
        // Steps frame by frame until the panel exists, for at most 5000 frames, about 83 simulated
        // seconds.
        if (!_host.StepUntil(() => GameManager.Instance?.MainMenuController?.MenuPanel != null, 5000, 1 / 60f))
            throw new InvalidOperationException("the main menu did not open");
        return true;
    }
}
