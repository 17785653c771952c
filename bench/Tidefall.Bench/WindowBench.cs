using System.Diagnostics;
using Tidefall.Host.Storage;

namespace Tidefall.Bench;

/// <summary>What the window timings share: a display check, a throw-away data folder and the median of timed frames.</summary>
internal static class WindowBench
{
    /// <summary>2 without a display; otherwise what <paramref name="body"/> returns, the data folder removed after.</summary>
    public static int Run(Func<AppPaths, int> body)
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
            return body(paths);
        }
        finally
        {
            Directory.Delete(paths.DataDirectory, recursive: true);
        }
    }

    /// <summary>
    /// The process's CPU time over the wall time while <paramref name="frame"/> runs for <paramref name="seconds"/>,
    /// with the frames a second reached (a busy machine may hold them below the cap, and the cores with them).
    /// </summary>
    public static (double Cores, double FramesPerSecond) CoresUsed(double seconds, Action frame)
    {
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        for (; clock.Elapsed.TotalSeconds < seconds; frames++) frame();
        process.Refresh();
        var wall = clock.Elapsed.TotalSeconds;
        return ((process.TotalProcessorTime - cpuBefore).TotalSeconds / wall, frames / wall);
    }

    public static double MedianFrameMs(int frames, Action frame)
    {
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[frames / 2];
    }
}
