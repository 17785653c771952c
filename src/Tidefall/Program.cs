using System.Diagnostics.CodeAnalysis;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Creatures.Behaviours.Trees.Debug;
using Tidefall.Game.Level;
using Tidefall.Game.Replays;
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

        if (AppPaths.Prepare(options.DataDirectory, out var dataError) is not { } paths)
        {
            Console.Error.WriteLine(dataError);
            return 2;
        }
        Log.OpenFile(paths.LogFile);
        if (options.Seed is { } seed) GameRandom.Seed(seed);

        var content = new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content"));
        using var engine = new Engine(content, paths);
        engine.State<AiDebugSwitch>().Enabled = options.DebugAi;
        if (options.Scene != null && !engine.Scenes.SceneNames().Contains(options.Scene, StringComparer.Ordinal))
        {
            Log.Error($"Unknown scene '{options.Scene}'; the scenes are: {string.Join(", ", engine.Scenes.SceneNames())}.");
            return 2;
        }
        ScriptedInput? script = null;
        if (options.InputScript != null && !TryReadScript(options.InputScript, engine, out script)) return 2;
        // The game's configuration is read on its own worker meanwhile.
        if (options.Scene == null) GameContext.Current.ReadConfigurationAhead();
        using IHostBackend backend = CreateBackend(options, script);
        var window = backend as RaylibBackend;
        void SetUp()
        {
            HostServices.Install(engine);
            engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
            window?.Prepare(engine);
        }
        // With a window, the engine is set up on a worker while the window opens on this thread, which touches no
        // engine state; without one there is nothing to wait for.
        var setup = window != null ? Task.Run(SetUp) : null;
        if (setup == null) SetUp();
        var windowFailure = probe?.WaitForFailure();
        var windowOpen = windowFailure == null && window?.OpenWindow() != false;
        setup?.GetAwaiter().GetResult();
        if (windowFailure != null)
        {
            Log.Error(windowFailure);
            return 2;
        }
        if (!windowOpen || !backend.Open(engine)) return 1;

        // The game's first scene is built before the first frame, so the game manager shows its loader from frame one.
        if (options.Scene == null) engine.Scenes.LoadSceneNow(FirstScene);
        else engine.Scenes.LoadScene(options.Scene);
        Action<Engine>? afterFrame = script == null ? null : _ =>
        {
            SaveScriptedScreenshots(script, backend, options.Screenshot);
            // Without a frame limit a scripted run ends with its script; a failed wait or check ends it at once.
            if ((options.Frames == 0 && script.Finished) || script.Failure != null) engine.Quit();
        };
        HostLoop.Run(engine, backend, options.Frames, afterFrame);
        // A test or demo scene runs without the game's manager.
        var manager = GameManager.Instance;
        var stopped = manager?.StartUpStopped == true;
        // A final save that failed asks the player whether to quit anyway: a window runs on until they quit. A
        // headless, limited or scripted run has no one to ask, so it ends with an error instead.
        var saved = manager?.OnApplicationQuit() != false;
        var interactive = !options.Headless && options.Frames == 0 && script == null;
        while (!saved && interactive)
        {
            HostLoop.Run(engine, backend, 0, afterFrame, untilQuit: true);
            saved = manager?.OnApplicationQuit() != false;
        }
        if (options.Screenshot != null && !backend.SaveScreenshot(options.Screenshot))
            Log.Warning($"No screenshot written to '{options.Screenshot}'.");
        if (script?.Failure is { } failure) Log.Error($"{options.InputScript}: {failure}");
        Log.Reset();
        return stopped || !saved || script?.Failure != null ? 1 : 0;
    }

    /// <summary>Reads the input script with the game's step kinds; a bad one is refused with its step and key before the run.</summary>
    private static bool TryReadScript(string file, Engine engine, [NotNullWhen(true)] out ScriptedInput? script)
    {
        script = null;
        try
        {
            var names = GameScriptNames.FromInstallation(engine.State<GameContext>().Installation);
            script = ScriptedInput.Parse(File.ReadAllText(file), GameScriptSteps.Create(engine, names));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or ConfigurationException)
        {
            Console.Error.WriteLine($"{file}: {ex.Message}");
            return false;
        }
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
        return new RaylibBackend([new RaylibAudioModule(), new RaylibUiDrawer()], script: script, frameCap: options.FrameCap);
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
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"{sceneFile}: {ex.Message}");
            return 2;
        }
    }
}
