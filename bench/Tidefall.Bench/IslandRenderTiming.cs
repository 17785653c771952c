using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.World;
using Tidefall.Host;
using Tidefall.Host.Content;
using Tidefall.Host.Logging;
using Tidefall.Host.Platform;
using Tidefall.Host.Raylib;
using Tidefall.Host.Storage;

namespace Tidefall.Bench;

/// <summary>
/// The base island's frame as a player first sees it: the real start-up in the window, a new game, the help closed,
/// the player at the new-game point with the HUD drawn, timed in the render benchmark's alternating blocks. Before
/// that, the cores a still main menu keeps busy. With <c>drive</c>, the frame is instead the big island's while the
/// player drives its pickup at full throttle from the gas station. Needs a display (run under xvfb-run).
/// </summary>
internal static class IslandRenderTiming
{
    private const int MaxLoadFrames = 6000;
    private const double IdleSeconds = 4;

    public static int Run(bool drive = false)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The render benchmark needs a display: run it under xvfb-run -a.");
            return 2;
        }
        var root = BenchPaths.RepoRoot();
        var paths = new AppPaths(Path.Combine(Path.GetTempPath(), "tidefall-bench-" + Guid.NewGuid().ToString("N")));
        paths.EnsureCreated();
        var errors = new List<string>();
        Log.ConsoleVerbose = false;
        Log.MessageReceived += (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception) errors.Add(message);
        };
        try
        {
            var settings = Path.Combine(root, InstallationSettings.RelativePath);
            var archive = Path.Combine(paths.DataDirectory, DataReferencesLoader.ArchiveName);
            File.WriteAllBytes(archive, DataArchivePacker.Pack(Path.Combine(root, "content", "data"), InstallationSettings.Load(settings).ArchivePassword));
            using var engine = new Engine(new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content")), paths);
            GameContext.Current.Installation = new GameInstallation(archive, settings);
            HostServices.Install(engine);
            engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
            using var backend = new RaylibBackend([new RaylibUiDrawer()]);
            if (!backend.Open(engine)) return 1;
            engine.Scenes.LoadSceneNow("CoreScene");
            if (!RunUntil(engine, backend, () => GameManager.Instance?.MainMenuController is { MainMenuLoaded: true, IsBusy: false }))
                return Fail("the main menu did not load", errors);
            // At the game's own frame cap, as a player leaves it standing.
            var (cores, fps) = WindowBench.CoresUsed(IdleSeconds, () => PlayerRenderTiming.Frame(engine, backend));
            Console.WriteLine($"still main menu at a cap of {engine.FrameCap}: {cores:F2} cores at {fps:F0} frames a second");
            GameManager.Instance!.MainMenuController!.StartNewGame();
            GameManager.Instance.MainMenuController.StartNewGame();
            if (!RunUntil(engine, backend, () => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland"
                    && GlobalWorldController.Instance?.IsInTransition() == false
                    && engine.Objects.FindAll<UiHelpPanel>().Count > 0))
                return Fail("the base island did not load", errors);
            foreach (var help in engine.Objects.FindAll<UiHelpPanel>()) help.Close();
            if (!RunUntil(engine, backend, () => LevelManager.Instance?.PlayerView is PlayerViewController { InputHandler.IsEnabled: true }))
                return Fail("the player never got control", errors);
            // Uncapped, so the time is the frame's work and not the wait for the next 60th of a second; the game's
            // settings set their own cap at start-up, so this comes last.
            if (drive && !PickupDrive.Start(done => RunUntil(engine, backend, done))) return Fail("the pickup on the big island could not be driven", errors);
            engine.FrameCap = 0;
            RenderTiming.Report(engine, backend, drive ? "big island driving the pickup with its HUD" : "base island at the new-game point with the HUD");
            return errors.Count == 0 ? 0 : Fail("errors were logged", errors);
        }
        finally
        {
            Directory.Delete(paths.DataDirectory, recursive: true);
        }
    }

    private static bool RunUntil(Engine engine, RaylibBackend backend, Func<bool> done)
    {
        for (var i = 0; i < MaxLoadFrames && !done(); i++) PlayerRenderTiming.Frame(engine, backend);
        return done();
    }

    private static int Fail(string what, List<string> errors)
    {
        Console.Error.WriteLine($"{what}: {string.Join(" | ", errors)}");
        return 1;
    }
}
