using BenchmarkDotNet.Running;

namespace Tidefall.Bench;

internal static class Program
{
    /// <summary>"render" and "render-player" time frames in the game window; anything else goes to BenchmarkDotNet.</summary>
    private static int Main(string[] args)
    {
        if (args is ["render"]) return RenderTiming.Run();
        if (args is ["render-player"]) return PlayerRenderTiming.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
