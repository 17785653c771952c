using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Host;
using Tidefall.Host.Content;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Platform;
using Tidefall.Host.Raylib;
using Tidefall.Host.Storage;

namespace Tidefall;

internal static class Program
{
    private const string FirstScene = "CoreScene";

    private static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.AssignIds != null) return AssignSceneIds(options.AssignIds);
        if (!options.Headless && !DisplayAvailable())
        {
            Console.Error.WriteLine("No display found (DISPLAY and WAYLAND_DISPLAY are unset): start Tidefall from a desktop session, or pass --headless.");
            return 2;
        }

        var paths = options.DataDirectory != null ? new AppPaths(options.DataDirectory) : AppPaths.Default();
        paths.EnsureCreated();
        Log.OpenFile(paths.LogFile);
        if (options.Seed is { } seed) GameRandom.Seed(seed);

        IInputSource? script = null;
        if (options.InputScript != null)
        {
            try
            {
                script = ScriptedInput.Parse(File.ReadAllText(options.InputScript));
            }
            catch (Exception ex) when (ex is IOException or FormatException or System.Text.Json.JsonException)
            {
                Console.Error.WriteLine($"{options.InputScript}: {ex.Message}");
                return 2;
            }
        }

        var content = new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content"));
        using var engine = new Engine(content, paths);
        HostServices.Install(engine);
        engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
        using IHostBackend backend = CreateBackend(options, script);
        if (!backend.Open(engine)) return 1;

        engine.Scenes.LoadScene(options.Scene ?? FirstScene);
        HostLoop.Run(engine, backend, options.Frames);
        GameManager.Instance?.OnApplicationQuit();
        if (options.Screenshot != null && !backend.SaveScreenshot(options.Screenshot))
            Log.Warning($"No screenshot written to '{options.Screenshot}'.");
        Log.Reset();
        return 0;
    }

    private static IHostBackend CreateBackend(HostOptions options, IInputSource? script)
    {
        if (options.Headless) return new HeadlessBackend(input: script);
        return new RaylibBackend([new RaylibAudioModule(), new RaylibUiDrawer()], script: script);
    }

    /// <summary>The authoring command: ids for a scene file's placed objects, counted in its "_meta.dt" file.</summary>
    private static int AssignSceneIds(string sceneFile)
    {
        var paths = new AppPaths(Path.Combine(Path.GetTempPath(), "tidefall-tool-" + Environment.ProcessId));
        using var engine = new Engine(new MemoryContentSource(), paths, new Preferences());
        try
        {
            foreach (var id in SceneIdAssigner.AssignIds(sceneFile)) Console.WriteLine(id);
            return 0;
        }
        catch (Exception ex) when (ex is IOException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"{sceneFile}: {ex.Message}");
            return 1;
        }
    }

    private static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
