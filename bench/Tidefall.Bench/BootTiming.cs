using System.Diagnostics;
using Raylib_cs;

namespace Tidefall.Bench;

/// <summary>
/// Boot to the main menu as a whole process: the game executable started with a fresh data directory, timed until
/// it logs that the menu scene has loaded, headless and in the window. Each round also starts this program as a
/// minimal raylib window (open, one frame, close), so the ratio to it holds on a busy machine; rounds alternate
/// the kinds. Window starts are timed with a fresh data folder (a first run) and with one used before (its cache
/// kept). The breakdown is the time between the start-up lines as they reach the output. Several game
/// executables can be given to compare builds in the same run.
/// </summary>
internal static class BootTiming
{
    public const string WindowProbeArgument = "window-probe";

    private const int Rounds = 7;
    private const string MenuLine = "Main menu scene loaded.";

    // Start-up lines that end a phase, in the order they are printed.
    private static readonly (string Line, string Phase)[] Milestones =
    [
        ("Scene 'CoreScene' loaded", "runtime, engine and window"),
        ("Configuration archive read", "configuration archive"),
        ("Data catalogue built", "data catalogue"),
        ("Start-up: sound manager", "managers up to sound"),
        ("Start-up: main menu requested", "remaining managers"),
        (MenuLine, "menu scene"),
    ];

    public static int Run(string[] games)
    {
        if (games.Length == 0) games = [Path.Combine(BenchPaths.RepoRoot(), "src", "Tidefall", "bin", "Release", "net10.0", "Tidefall")];
        var window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var kinds = new List<(string Name, Func<Timing> Start)> { ("window probe", () => Probe()) };
        var usedFolders = new List<string>();
        foreach (var game in games)
        {
            kinds.Add(($"{game} headless", () => Game(game, headless: true)));
            if (!window) continue;
            kinds.Add(($"{game} window", () => Game(game, headless: false)));
            // A player's later starts: the data folder keeps its cache (icons) from the first.
            var used = Path.Combine(Path.GetTempPath(), "tidefall-boot-used-" + Guid.NewGuid().ToString("N"));
            usedFolders.Add(used);
            Game(game, headless: false, used);
            kinds.Add(($"{game} window, used data folder", () => Game(game, headless: false, used)));
        }
        var runs = kinds.ToDictionary(k => k.Name, _ => new List<Timing>());
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var (name, start) in kinds) runs[name].Add(start());
        }
        foreach (var used in usedFolders) Directory.Delete(used, recursive: true);
        var probe = Median(runs["window probe"].Select(r => r.Total));
        foreach (var (name, _) in kinds)
        {
            var list = runs[name];
            var total = Median(list.Select(r => r.Total));
            Console.WriteLine($"{name}: median {total * 1000:F0} ms over {list.Count} runs ({string.Join(" ", list.Select(r => (r.Total * 1000).ToString("F0")))}), "
                + $"{total / probe:F2}x the window probe");
            if (list[0].Phases.Count == 0) continue;
            foreach (var (_, phase) in Milestones)
            {
                var times = list.Select(r => r.Phases.GetValueOrDefault(phase, double.NaN)).Where(t => !double.IsNaN(t)).ToList();
                if (times.Count > 0) Console.WriteLine($"    {phase,-28} {Median(times) * 1000,6:F0} ms");
            }
        }
        return 0;
    }

    /// <summary>The least raylib program: a window, one frame, closed.</summary>
    public static int WindowProbe()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "probe");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }

    private sealed record Timing(double Total, Dictionary<string, double> Phases);

    private static Timing Probe()
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(WindowProbeArgument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return new Timing(clock.Elapsed.TotalSeconds, []);
    }

    /// <summary>One start to the menu, in a fresh data folder unless <paramref name="usedData"/> names one to keep.</summary>
    private static Timing Game(string executable, bool headless, string? usedData = null)
    {
        var data = usedData ?? Path.Combine(Path.GetTempPath(), "tidefall-boot-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])[.. headless ? ["--headless"] : Array.Empty<string>(), "--data-dir", data, "--frames", "100000"]) info.ArgumentList.Add(a);
        var phases = new Dictionary<string, double>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var last = 0.0;
        var next = 0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (next >= Milestones.Length || !line.Contains(Milestones[next].Line, StringComparison.Ordinal)) continue;
            var now = clock.Elapsed.TotalSeconds;
            phases[Milestones[next].Phase] = now - last;
            last = now;
            if (++next == Milestones.Length) break;
        }
        var total = clock.Elapsed.TotalSeconds;
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (usedData == null) Directory.Delete(data, recursive: true);
        if (next < Milestones.Length) throw new InvalidOperationException($"{executable} stopped before '{Milestones[next].Line}'");
        return new Timing(total, phases);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
