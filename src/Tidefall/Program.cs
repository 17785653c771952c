using Tidefall.Game.Core.Startup;
using Tidefall.Game.Creatures.Behaviours.Trees.Debug;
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
        if (args is [WindowProbe.ChildArgument]) return WindowProbe.RunChild();
        var options = HostOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Help);
            return 0;
        }
        if (options.AssignIds != null) return AssignSceneIds(options.AssignIds);
        // The window check runs in a child process while the game boots; its answer is awaited before the window opens.
        using var probe = options.Headless ? null : WindowProbe.Start();

        var paths = options.DataDirectory != null ? new AppPaths(options.DataDirectory) : AppPaths.Default();
        paths.EnsureCreated();
        Log.OpenFile(paths.LogFile);
        if (options.Seed is { } seed) GameRandom.Seed(seed);

        ScriptedInput? script = null;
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
        engine.State<AiDebugSwitch>().Enabled = options.DebugAi;
        if (options.Scene != null && !engine.Scenes.SceneNames().Contains(options.Scene, StringComparer.Ordinal))
        {
            Log.Error($"Unknown scene '{options.Scene}'; the scenes are: {string.Join(", ", engine.Scenes.SceneNames())}.");
            return 2;
        }
        if (probe?.WaitForFailure() is { } windowFailure)
        {
            Log.Error(windowFailure);
            return 2;
        }
        using IHostBackend backend = CreateBackend(options, script);
        if (!backend.Open(engine)) return 1;

        // The game's first scene is built before the first frame, so the game manager shows its loader from frame one.
        if (options.Scene == null) engine.Scenes.LoadSceneNow(FirstScene);
        else engine.Scenes.LoadScene(options.Scene);
        HostLoop.Run(engine, backend, options.Frames, script == null ? null : _ =>
        {
            SaveScriptedScreenshots(script, backend, options.Screenshot);
            // Without a frame limit a scripted run ends with its script.
            if (options.Frames == 0 && script.Finished) engine.Quit();
        });
        GameManager.Instance?.OnApplicationQuit();
        if (options.Screenshot != null && !backend.SaveScreenshot(options.Screenshot))
            Log.Warning($"No screenshot written to '{options.Screenshot}'.");
        Log.Reset();
        return 0;
    }

    /// <summary>The script's screenshots of the frame just drawn, as NAME.png beside the --screenshot file.</summary>
    private static void SaveScriptedScreenshots(ScriptedInput script, IHostBackend backend, string? screenshot)
    {
        while (script.TryTakeScreenshot(out var name))
        {
            if (screenshot == null)
            {
                Log.Warning($"Screenshot '{name}' not written: the input script's screenshots go beside --screenshot FILE.");
                continue;
            }
            var path = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(screenshot))!, name + ".png");
            if (!backend.SaveScreenshot(path)) Log.Warning($"No screenshot written to '{path}'.");
        }
    }

    private static IHostBackend CreateBackend(HostOptions options, ScriptedInput? script)
    {
        if (options.Headless) return new HeadlessBackend(input: script, realTime: options.Frames == 0);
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
}
