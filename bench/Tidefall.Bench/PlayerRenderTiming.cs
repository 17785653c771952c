/*
 * Times the island in a real window with successively fewer player cameras. Run creates a
 * temporary data directory, engine and window, loads the scene by pumping frames, places the
 * player and prints a median for each camera set. Measure takes each median over repeated calls to
 * Frame, which polls, updates and draws once; the island timing drives its own frames through
 * Frame too.
 */
using System.Diagnostics;
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Player.View;
using Tidefall.Host;
using Tidefall.Host.Content;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Raylib;
using Tidefall.Host.Rendering;
using Tidefall.Host.Storage;

namespace Tidefall.Bench;

/// <summary>
/// Median frame time of the stand-in base island seen through the player's three cameras (long-distance, main and
/// hands), then without the hands camera, then through the main camera alone, in the real window. Needs a display
/// (run under xvfb-run).
/// </summary>
internal static class PlayerRenderTiming
{
    /// <summary>
    /// Run untimed before each measurement, so the first frames after a camera change do not count.
    /// </summary>
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;

    /// <summary>
    /// Returns 0 when all three medians are printed, 1 when the window cannot open and 2 without a
    /// display; that last check precedes creating the directory, so nothing is left to clean up.
    /// </summary>
    public static int Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The render benchmark needs a display: run it under xvfb-run -a.");
            return 2;
        }
        // A new GUID per run keeps simultaneous runs out of each other's data.
        var paths = new AppPaths(Path.Combine(Path.GetTempPath(), "tidefall-bench-" + Guid.NewGuid().ToString("N")));
        paths.EnsureCreated();
        try
        {
            using var engine = new Engine(new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content")), paths);
            RenderingSetup.Install(engine);
            // Uncapped, so the time is the frame's work and not the wait for the next 60th of a second.
            engine.FrameCap = 0;
            engine.ComponentTypes.RegisterAssembly(typeof(PlayerViewController).Assembly);
            using var backend = new RaylibBackend();
            if (!backend.Open(engine)) return 1;
            AssetResourcesManager.Paths[PlayerViewController.TemplateKey] = "templates/world/Player";
            // The load advances only as frames run, so the loop keeps drawing until it is done.
            var op = engine.Scenes.LoadScene("PlayerBaseIsland");
            while (!op.IsDone) Frame(engine, backend);
            var player = PlayerViewController.Create()!;
            player.Transform.SetPositionAndRotation(new Vector3(0, 6.3f, -20), Angles.Euler(0, 90, 0));
            player.Init();
            Console.WriteLine($"island, three player cameras: median {Measure(engine, backend):F2} ms");
            // Switched off for good: the next measurement builds on this one, so the difference
            // between two printed medians is the cost of the camera just removed.
            player.Cameras!.PlayerHandsCamera!.Enabled = false;
            Console.WriteLine($"island, without the hands camera: median {Measure(engine, backend):F2} ms");
            player.Cameras.PlayerLongDistanceCamera!.Enabled = false;
            Console.WriteLine($"island, main camera alone: median {Measure(engine, backend):F2} ms");
            return 0;
        }
        finally
        {
            // The engine and backend are declared inside the try, so both are disposed before
            // their directory is deleted.
            Directory.Delete(paths.DataDirectory, recursive: true);
        }
    }

    public static double Measure(Engine engine, RaylibBackend backend)
    {
        for (var i = 0; i < WarmupFrames; i++) Frame(engine, backend);
        var times = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // The timed span covers input, update and drawing together.
            var start = Stopwatch.GetTimestamp();
            Frame(engine, backend);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        // Index 150 of 300 sorted times, the upper of the two middle values; a few slow frames
        // barely shift it, unlike a mean.
        return times[MeasuredFrames / 2];
    }

    public static void Frame(Engine engine, RaylibBackend backend)
    {
        // Passes on the backend's own delta instead of a fixed step; input is polled before the
        // update so that the same frame can react to it.
        var delta = backend.NextFrameDelta();
        backend.PollInput(engine);
        engine.RunFrame(delta);
        backend.Draw(engine);
    }
}
