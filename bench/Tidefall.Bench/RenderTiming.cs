using System.Diagnostics;
using Tidefall.Game.Core.Startup;
using Tidefall.Host;
using Tidefall.Host.Content;
using Tidefall.Host.Platform;
using Tidefall.Host.Raylib;

namespace Tidefall.Bench;

/// <summary>
/// Frame times in the real window. Each scene is timed in alternating blocks of frames, so a busy machine slows
/// every kind alike and the ratios hold: the game's frame; the same frame redrawn without the engine's tick
/// ("replay"); redrawn with a flat colour shader for every draw ("bare"); and the game's frame with only the water,
/// the sky or the terrain made bare, which is what each of those shaders costs. Each block gives its median wall
/// time and its CPU time per frame over every thread (the rasteriser's included), which a busy machine stretches
/// less. Bytes per frame count every thread's allocations over the game's blocks, and over the replay's for drawing
/// alone. Needs a display (run under xvfb-run); a window benchmark does not fit BenchmarkDotNet's separate-process
/// runs, so it times frames itself.
/// </summary>
internal static class RenderTiming
{
    private const int WarmupFrames = 60;
    // Short blocks in many rounds: the machine's load changes within seconds, and each round's kinds should share it.
    private const int BlockFrames = 10;
    private const int Rounds = 24;

    private enum Mode { Game, Replay, Bare, BareWater, BareSky, BareTerrain }

    public static int Run() => WindowBench.Run(paths =>
    {
        using var engine = new Engine(new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content")), paths);
        // The whole host, as the game has it: the demo's terrain comes through the host services' scene section.
        HostServices.Install(engine);
        // Uncapped, so each block times the frame's work and not the wait for the next 60th of a second.
        engine.FrameCap = 0;
        engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
        using var backend = new RaylibBackend();
        if (!backend.Open(engine)) return 1;
        engine.Scenes.RegisterInline("BenchEmpty", """
            { "objects": [ { "name": "Camera", "components": [ { "type": "Camera", "clearFlags": "SolidColor" } ] } ] }
            """);
        Load(engine, backend, "Demo", crowd: false);
        var empty = Report(engine, backend, "Demo");
        Load(engine, backend, "Demo", crowd: true);
        var crowd = Report(engine, backend, $"Demo + {DemoCrowd.Creatures} creatures + {DemoCrowd.Producers} producers + {DemoCrowd.DroppedItems} dropped items of {DemoCrowd.DroppedKinds} kinds");
        Console.WriteLine($"crowd / empty demo: {crowd / empty:F2}");
        Load(engine, backend, "BenchEmpty", crowd: false);
        var times = new double[BlockFrames * Rounds];
        Block(engine, backend, Mode.Game, times);
        Console.WriteLine($"empty frame: median {Median(times):F2} ms");
        return 0;
    });

    /// <summary>
    /// Times the scene on screen in every mode, in alternating blocks, and prints the medians and ratios; returns the
    /// game frame's median in milliseconds. A scene that draws nothing is an error, not a fast frame.
    /// </summary>
    public static double Report(Engine engine, RaylibBackend backend, string name)
    {
        if (backend.LastFrameCounts.Draws == 0) throw new InvalidOperationException($"{name}: nothing was drawn.");
        var modes = Enum.GetValues<Mode>();
        var medians = modes.ToDictionary(m => m, _ => new List<double>());
        var cpu = modes.ToDictionary(m => m, _ => new List<double>());
        long bytes = 0;
        long replayBytes = 0;
        var times = new double[BlockFrames];
        var gameFrames = new List<double>();
        var process = Process.GetCurrentProcess();
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var mode in modes)
            {
                process.Refresh();
                var cpuBefore = process.TotalProcessorTime;
                var allocated = Block(engine, backend, mode, times);
                medians[mode].Add(Median(times));
                process.Refresh();
                cpu[mode].Add((process.TotalProcessorTime - cpuBefore).TotalMilliseconds / BlockFrames);
                if (mode == Mode.Replay) replayBytes += allocated;
                if (mode != Mode.Game) continue;
                bytes += allocated;
                gameFrames.AddRange(times);
            }
        }
        Block(engine, backend, Mode.Game, times);
        var queue = backend.LastQueue!;
        var (draws, vertices) = backend.LastFrameCounts;
        Console.WriteLine($"{name}: {draws} draws and {vertices} vertices over every camera; the last camera {queue.Opaque.Count} opaque batches, "
            + $"{queue.Terrain.Count} terrain, {queue.Transparent.Count} transparent, {queue.VisibleCount} visible placements, {queue.VertexCount} vertices");
        var game = Median(medians[Mode.Game]);
        foreach (var mode in modes)
        {
            // The ratio of each round's pair, then their median: both blocks of a round saw the same machine load.
            var wall = Median([.. medians[Mode.Game].Zip(medians[mode], (g, x) => g / x)]);
            var cpuRatio = Median([.. cpu[Mode.Game].Zip(cpu[mode], (g, x) => g / x)]);
            Console.WriteLine($"  {mode,-12} median {Median(medians[mode]),6:F2} ms, {Median(cpu[mode]),6:F1} ms CPU   game / {mode}: {wall:F2} wall, {cpuRatio:F2} CPU");
        }
        var p95 = gameFrames.Order().ElementAt(gameFrames.Count * 95 / 100);
        Console.WriteLine($"  game frame {game:F2} ms, p95 {p95:F2} ms ({p95 / game:F2}x), {bytes / (double)(Rounds * BlockFrames):F0} B allocated per frame "
            + $"({replayBytes / (double)(Rounds * BlockFrames):F0} B of it drawing)");
        return game;
    }

    private static void Load(Engine engine, RaylibBackend backend, string scene, bool crowd)
    {
        var op = engine.Scenes.LoadScene(scene);
        while (!op.IsDone) Frame(engine, backend, Mode.Game);
        if (crowd) DemoCrowd.Place(engine);
        for (var i = 0; i < WarmupFrames; i++) Frame(engine, backend, Mode.Game);
    }

    /// <summary>Times one frame into each slot of <paramref name="times"/>; returns the bytes every thread allocated meanwhile.</summary>
    private static long Block(Engine engine, RaylibBackend backend, Mode mode, double[] times)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(engine, backend, mode);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return GC.GetTotalAllocatedBytes(precise: true) - before;
    }

    private static void Frame(Engine engine, RaylibBackend backend, Mode mode)
    {
        backend.Bare = mode switch
        {
            Mode.Bare => BareShading.All,
            Mode.BareWater => BareShading.Water,
            Mode.BareSky => BareShading.Sky,
            Mode.BareTerrain => BareShading.Terrain,
            _ => BareShading.None,
        };
        if (mode is not (Mode.Replay or Mode.Bare))
        {
            var delta = backend.NextFrameDelta();
            backend.PollInput(engine);
            engine.RunFrame(delta);
        }
        backend.Draw(engine);
    }

    private static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
