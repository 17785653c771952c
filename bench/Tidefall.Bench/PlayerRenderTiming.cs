using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Player.View;
using Tidefall.Host.Mathematics;

namespace Tidefall.Bench;

/// <summary>
/// Median frame time of the stand-in base island seen through the player's three cameras (long-distance, main and
/// hands), then without the hands camera, then through the main camera alone, in the real window. Needs a display (run under xvfb-run).
/// </summary>
internal static class PlayerRenderTiming
{
    public static int Run() => RenderTiming.InWindow((engine, backend) =>
    {
        engine.ComponentTypes.RegisterAssembly(typeof(PlayerViewController).Assembly);
        AssetResourcesManager.Paths[PlayerViewController.TemplateKey] = "templates/world/Player";
        engine.Scenes.RegisterInline("BenchPlayerIsland", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "scenes", "PlayerBaseIsland.json")));
        var op = engine.Scenes.LoadScene("BenchPlayerIsland");
        while (!op.IsDone) engine.RunFrame(1f / 60f);
        var player = PlayerViewController.Create()!;
        player.Transform.SetPositionAndRotation(new Vector3(0, 6.3f, -20), Angles.Euler(0, 90, 0));
        player.Init();
        var (three, threeCpu) = RenderTiming.MeasureFrames(engine, backend);
        Console.WriteLine($"island, three player cameras: median {three:F2} ms, {threeCpu:F1} ms of CPU per frame");
        player.Cameras!.PlayerHandsCamera!.Enabled = false;
        var (two, twoCpu) = RenderTiming.MeasureFrames(engine, backend);
        Console.WriteLine($"island, without the hands camera: median {two:F2} ms, {twoCpu:F1} ms of CPU per frame");
        player.Cameras.PlayerLongDistanceCamera!.Enabled = false;
        var (one, oneCpu) = RenderTiming.MeasureFrames(engine, backend);
        Console.WriteLine($"island, main camera alone: median {one:F2} ms, {oneCpu:F1} ms of CPU per frame");
        return 0;
    });
}
