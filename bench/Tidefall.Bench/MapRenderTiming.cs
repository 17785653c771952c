using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Game.World;
using Tidefall.Host;
using Tidefall.Host.Content;
using Tidefall.Host.Platform;
using Tidefall.Host.Raylib;

namespace Tidefall.Bench;

/// <summary>
/// Median frame time, drawn in the real window, of the new game's global map open with both islands and the full
/// cloud pool; the real start-up from the core scene. Needs a display (run under xvfb-run).
/// </summary>
internal static class MapRenderTiming
{
    private const int MeasuredFrames = 300;
    private const float FixedDelta = 1 / 60f;

    public static int Run() => WindowBench.Run(paths =>
    {
        var root = WorldBenchmarkContent.RepoRoot();
        using var engine = new Engine(new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content")), paths);
        HostServices.Install(engine);
        engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
        var archive = Path.Combine(paths.DataDirectory, "data_ref");
        var settings = Path.Combine(root, InstallationSettings.RelativePath);
        File.WriteAllBytes(archive, DataArchivePacker.Pack(Path.Combine(root, "content", "data"), InstallationSettings.Load(settings).ArchivePassword));
        GameContext.Current.Installation = new GameInstallation(archive, settings);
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
        // The game's settings set their own frame cap at start-up: uncapped, the time is the frame's work.
        engine.FrameCap = 0;
        var median = WindowBench.MedianFrameMs(MeasuredFrames, () => Frame(engine, backend));
        Console.WriteLine($"open map, {clouds.Clouds.Count} clouds, {world.MapView.PlaceViews.Count} islands: median {median:F2} ms");
        return 0;
    });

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
