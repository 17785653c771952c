using System.Diagnostics;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Game.World;
using Tidefall.Host;
using Tidefall.Host.Content;
using Tidefall.Host.Platform;
using Tidefall.Host.Raylib;
using Tidefall.Host.Storage;

namespace Tidefall.Bench;

/// <summary>
/// Median frame time, drawn in the real window, of the new game's global map open with both islands and the full
/// cloud pool; the real start-up from the core scene. Needs a display (run under xvfb-run).
/// </summary>
internal static class MapRenderTiming
{
    private const int MeasuredFrames = 300;
    private const float FixedDelta = 1 / 60f;

    public static int Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The render benchmark needs a display: run it under xvfb-run -a.");
            return 2;
        }
        var paths = new AppPaths(Path.Combine(Path.GetTempPath(), "tidefall-bench-" + Guid.NewGuid().ToString("N")));
        paths.EnsureCreated();
        try
        {
            var root = WorldBenchmarkContent.RepoRoot();
            using var engine = new Engine(new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content")), paths);
            HostServices.Install(engine);
            engine.FrameCap = 0;
            engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
            var archive = Path.Combine(paths.DataDirectory, "data_ref");
            var settings = Path.Combine(root, InstallationSettings.RelativePath);
            File.WriteAllBytes(archive, DataArchivePacker.Pack(Path.Combine(root, "content", "data"), InstallationSettings.Load(settings).ArchivePassword));
            GameInstallation.ArchivePath = archive;
            GameInstallation.SettingsPath = settings;
            using var backend = new RaylibBackend();
            if (!backend.Open(engine)) return 1;
            engine.Scenes.LoadScene("CoreScene");
            Until(engine, backend, () => GameManager.Instance?.MainMenuController is { MainMenuLoaded: true, IsBusy: false });
            GameManager.Instance!.MainMenuController!.StartNewGame();
            Until(engine, backend, () => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && !GlobalWorldController.Instance!.IsInTransition());
            var world = GlobalWorldController.Instance!;
            world.OpenGlobalMap();
            var clouds = world.MapView!.Clouds!;
            Until(engine, backend, () => clouds.Clouds.Count == clouds.PoolCount + 1);
            var times = new double[MeasuredFrames];
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Frame(engine, backend);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(times);
            Console.WriteLine($"open map, {clouds.Clouds.Count} clouds, {world.MapView.PlaceViews.Count} islands: median {times[MeasuredFrames / 2]:F2} ms");
            return 0;
        }
        finally
        {
            Directory.Delete(paths.DataDirectory, recursive: true);
        }
    }

    private static void Until(Engine engine, RaylibBackend backend, Func<bool> condition)
    {
        for (var i = 0; i < 20000 && !condition(); i++) Frame(engine, backend);
        if (!condition()) throw new InvalidOperationException("the game did not reach the open map");
    }

    private static void Frame(Engine engine, RaylibBackend backend)
    {
        backend.PollInput(engine);
        engine.RunFrame(FixedDelta);
        backend.Draw(engine);
    }
}
