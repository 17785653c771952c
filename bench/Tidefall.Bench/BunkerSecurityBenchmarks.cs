/*
 * Times the tick of security cameras and turrets placed in two rings around the player. Setup
 * creates them in pairs, links each turret to its camera and then starts the cameras following.
 * The benchmark ticks the components directly and does not step the host, so the rest of the
 * game's frame stays out of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Creatures.Bunker;
using Tidefall.Game.Level;

namespace Tidefall.Bench;

/// <summary>
/// One frame of the logic of ten ceiling cameras and their ten turrets around the player on the start island: every
/// camera looks for him along its line of sight, and every armed turret aims and tries its shot (harmlessly).
/// </summary>
[MemoryDiagnoser]
public class BunkerSecurityBenchmarks
{
    private const float Dt = 1 / 60f;

    private readonly List<SecurityCameraLogicComponent> _cameras = [];
    private readonly List<SecurityTurretLogicComponent> _turrets = [];
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        if (!_game.StartNewGameToControl())
            throw new InvalidOperationException("the island did not load: " + string.Join(" | ", _game.Errors));
        var registry = LevelManager.Instance!.LevelEntityRegistry!;
        var player = LevelManager.Instance.Player!.Position;
        for (var i = 0; i < 10; i++)
        {
            var angle = i * MathF.Tau / 10;
            // Steps of 36 degrees around the player, as a flat unit vector: i = 0 gives (0, 0, 1).
            var around = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var camera = registry.CreateEntityByTemplateName("security_camera", null, false)!;
            // Half a turn beyond the ring angle points the camera's local +Z inwards: at i = 0 it
            // hangs 6 m along +Z and 4 m up, with +Z turned to -Z, towards the player.
            camera.Transform.SetPositionAndRotation(player + around * 6 + new Vector3(0, 4, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle + MathF.PI));
            var turret = registry.CreateEntityByTemplateName("ceiling_security_turret", null, false)!;
            turret.Transform.Position = player + around * 4 + new Vector3(0, 4, 0);
            var data = turret.GetDataComponent<SecurityTurretDataComponent>()!;
            // The camera link and the zero damage are set before the restore call below, so they
            // are already in place when it runs. Zero damage keeps repeated shots from wearing the
            // player down.
            data.SecurityCameraLogicComponent = camera.GetLogicComponent<SecurityCameraLogicComponent>();
            data.AttackDamage = 0;
            registry.RestoreNewEntities();
            _cameras.Add(camera.GetLogicComponent<SecurityCameraLogicComponent>()!);
            _turrets.Add(turret.GetLogicComponent<SecurityTurretLogicComponent>()!);
        }
        foreach (var camera in _cameras) camera.StartFollow();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void TenCamerasAndTenTurrets()
    {
        foreach (var camera in _cameras) camera.Tick(Dt);
        foreach (var turret in _turrets)
        {
            // A turret without an attack target is skipped, so the cost measured depends on how
            // many have one.
            if (turret.Data!.AttackTarget) turret.Tick(Dt);
        }
    }
}
