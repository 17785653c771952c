using BenchmarkDotNet.Running;

namespace Tidefall.Bench;

internal static class Program
{
    /// <summary>
    /// "render" times frames in the game window, "render-player" the player's cameras on the island,
    /// "render-island" the base island after a new game with the HUD, "render-drive" the big island while driving its
    /// pickup, "render-map" the open global map,
    /// "frame-alloc [drive]" the bytes a steady headless game frame allocates (on foot, or driving the pickup),
    /// "boot [GAME...]"
    /// times start-up to the menu as whole processes;
    /// anything else goes to BenchmarkDotNet.
    /// </summary>
    private static int Main(string[] args)
    {
        if (args is ["render"]) return RenderTiming.Run();
        if (args is ["render-player"]) return PlayerRenderTiming.Run();
        if (args is ["render-island"]) return IslandRenderTiming.Run();
        if (args is ["render-drive"]) return IslandRenderTiming.Run(drive: true);
        if (args is ["render-map"]) return MapRenderTiming.Run();
        if (args is ["frame-alloc"]) return FrameAllocations.Run();
        if (args is ["frame-alloc", "drive"]) return FrameAllocations.Run(drive: true);
        if (args is ["boot", .. var games]) return BootTiming.Run(games);
        if (args is [BootTiming.WindowProbeArgument]) return BootTiming.WindowProbe();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
