using System.Diagnostics;
using Tidefall.Host;
using Tidefall.Host.Content;
using Tidefall.Host.Raylib;
using Tidefall.Host.Rendering;
using Tidefall.Host.Storage;

namespace Tidefall.Bench;

/// <summary>
/// Median frame time of the demo scene in the real window, then of an empty frame (one camera, clear colour only)
/// in the same process. Needs a display (run under xvfb-run); a window benchmark does not fit BenchmarkDotNet's
/// separate-process runs, so it times frames itself.
/// </summary>
internal static class RenderTiming
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;

    public static int Run() => InWindow((engine, backend) =>
    {
        engine.Scenes.RegisterInline("BenchEmpty", """
            { "objects": [ { "name": "Camera", "components": [ { "type": "Camera", "clearFlags": "SolidColor" } ] } ] }
            """);
        var (scene, sceneCpu) = Measure(engine, backend, "Demo");
        var queue = backend.LastQueue!;
        Console.WriteLine($"demo scene: median {scene:F2} ms ({1000 / scene:F0} fps), {queue.VisibleCount} visible placements, {queue.CulledCount} culled, {queue.VertexCount} vertices, {queue.Opaque.Count + queue.Terrain.Count} opaque draws");
        // Busy machines stretch wall time; the process's CPU time per frame shows the work itself.
        Console.WriteLine($"demo scene: {sceneCpu:F1} ms of CPU per frame over all threads");
        var (empty, _) = Measure(engine, backend, "BenchEmpty");
        Console.WriteLine($"empty frame: median {empty:F2} ms");
        Console.WriteLine($"ratio demo / empty: {scene / empty:F1}");
        return 0;
    });

    /// <summary>Runs <paramref name="body"/> with an engine over the built content and an open window, in a scratch data folder.</summary>
    internal static int InWindow(Func<Engine, RaylibBackend, int> body)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("The render benchmark needs a display: run it under xvfb-run -a.");
            return 2;
        }
        var data = Path.Combine(Path.GetTempPath(), "tidefall-bench-" + Guid.NewGuid().ToString("N"));
        var paths = new AppPaths(data);
        paths.EnsureCreated();
        try
        {
            using var engine = new Engine(new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content")), paths);
            RenderingSetup.Install(engine);
            using var backend = new RaylibBackend();
            return backend.Open(engine) ? body(engine, backend) : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Median wall time of a frame and mean process CPU time per frame.</summary>
    private static (double Median, double Cpu) Measure(Engine engine, RaylibBackend backend, string sceneName)
    {
        var op = engine.Scenes.LoadScene(sceneName);
        while (!op.IsDone) Frame(engine, backend);
        return MeasureFrames(engine, backend);
    }

    /// <summary>Median wall time of a frame and mean process CPU time per frame, of what is loaded now.</summary>
    internal static (double Median, double Cpu) MeasureFrames(Engine engine, RaylibBackend backend)
    {
        for (var i = 0; i < WarmupFrames; i++) Frame(engine, backend);
        var times = new double[MeasuredFrames];
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(engine, backend);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / MeasuredFrames;
        Array.Sort(times);
        return (times[MeasuredFrames / 2], cpu);
    }

    private static void Frame(Engine engine, RaylibBackend backend)
    {
        var delta = backend.NextFrameDelta();
        backend.PollInput(engine);
        engine.RunFrame(delta);
        backend.Draw(engine);
    }
}
