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
/// hands), then through the main camera alone, in the real window. Needs a display (run under xvfb-run).
/// </summary>
internal static class PlayerRenderTiming
{
    public static int Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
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
            engine.ComponentTypes.RegisterAssembly(typeof(PlayerViewController).Assembly);
            using var backend = new RaylibBackend();
            if (!backend.Open(engine)) return 1;
            AssetResourcesManager.Paths[PlayerViewController.TemplateKey] = "templates/world/Player";
            engine.Scenes.RegisterInline("BenchPlayerIsland", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "scenes", "PlayerBaseIsland.json")));
            var op = engine.Scenes.LoadScene("BenchPlayerIsland");
            while (!op.IsDone) engine.RunFrame(1f / 60f);
            var player = PlayerViewController.Create()!;
            player.Transform.SetPositionAndRotation(new Vector3(0, 6.3f, -20), Angles.Euler(0, 90, 0));
            player.Init();
            var (three, threeCpu) = RenderTiming.MeasureFrames(engine, backend);
            Console.WriteLine($"island, three player cameras: median {three:F2} ms, {threeCpu:F1} ms of CPU per frame");
            player.Cameras!.PlayerLongDistanceCamera!.Enabled = false;
            player.Cameras.PlayerHandsCamera!.Enabled = false;
            var (one, oneCpu) = RenderTiming.MeasureFrames(engine, backend);
            Console.WriteLine($"island, main camera alone: median {one:F2} ms, {oneCpu:F1} ms of CPU per frame");
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
