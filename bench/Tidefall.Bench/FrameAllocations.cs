using System.Diagnostics.Tracing;

namespace Tidefall.Bench;

/// <summary>
/// The bytes a steady game frame allocates: the real start-up headless, a new game on the base island to the player's
/// control (with <c>drive</c>, on to the big island driving its pickup), then frames counted on the main thread, with
/// the types the runtime sampled about every 100 KB.
/// </summary>
internal static class FrameAllocations
{
    private const int WarmFrames = 600;
    private const int CountedFrames = 2000;

    public static int Run(bool drive = false)
    {
        using var game = new GameBenchHost();
        if (!game.StartNewGameToControl())
        {
            Console.Error.WriteLine("the new game did not reach the player's control: " + string.Join(" | ", game.Errors));
            return 1;
        }
        var host = game.Host;
        if (drive && !PickupDrive.Start(done => host.StepUntil(done, 6000, 1 / 60f)))
        {
            Console.Error.WriteLine("the pickup on the big island could not be driven: " + string.Join(" | ", game.Errors));
            return 1;
        }
        for (var i = 0; i < WarmFrames; i++) host.Step(1, 1 / 60f);
        using var sampler = new AllocationSampler();
        var perFrame = new long[CountedFrames];
        for (var i = 0; i < CountedFrames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1, 1 / 60f);
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(perFrame);
        Console.WriteLine($"bytes per frame over {CountedFrames} frames: mean {perFrame.Average():F0}, median {perFrame[CountedFrames / 2]}, "
            + $"p95 {perFrame[CountedFrames * 95 / 100]}, max {perFrame[^1]}, frames with none {perFrame.Count(static b => b == 0)}");
        // A save (the autosave) prints the whole scene; it is not a steady frame.
        var small = perFrame.Where(static b => b is > 0 and < 64 * 1024).ToArray();
        Console.WriteLine($"frames of 64 KB and more (saves): {perFrame.Count(static b => b >= 64 * 1024)}; the other {small.Length} frames with some: "
            + $"{small.Sum()} B in all, largest {(small.Length > 0 ? small.Max() : 0)}");
        foreach (var (type, bytes) in sampler.ByType.OrderByDescending(static p => p.Value).Take(25)) Console.WriteLine($"  {bytes / 1024,8} KB sampled  {type}");
        if (game.Errors.Count > 0) Console.WriteLine("errors: " + string.Join(" | ", game.Errors));
        return 0;
    }

    /// <summary>The runtime's allocation ticks (one about every 100 KB of a thread's allocations), by type name.</summary>
    private sealed class AllocationSampler : EventListener
    {
        private const EventKeywords GcKeyword = (EventKeywords)0x1;
        private const int AllocationTickId = 10;

        public Dictionary<string, long> ByType { get; } = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventId != AllocationTickId || e.Payload is not { } payload || e.PayloadNames is not { } names) return;
            var type = payload[names.IndexOf("TypeName")] as string ?? "?";
            var bytes = Convert.ToInt64(payload[names.IndexOf("AllocationAmount64")]);
            lock (ByType) ByType[type] = ByType.GetValueOrDefault(type) + bytes;
        }
    }
}
