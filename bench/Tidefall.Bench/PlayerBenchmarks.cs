using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Player.View;
using Tidefall.Host.Physics;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// The player view's tick on the shipped "Player" template walking over a ground box and turning: equipment,
/// world interaction with its centre raycast, input, targets, movement through the character controller and cameras.
/// </summary>
[MemoryDiagnoser]
public class PlayerBenchmarks
{
    private const float Dt = 1f / 60f;

    private HeadlessHost _host = null!;
    private PlayerViewController _player = null!;
    private float _turn = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.FromFolder(Path.Combine(BenchPaths.RepoRoot(), "content"), 7);
        _host.Engine.ComponentTypes.RegisterAssembly(typeof(PlayerViewController).Assembly);
        AssetResourcesManager.Paths[PlayerViewController.TemplateKey] = "templates/world/Player";
        var ground = new Tidefall.Host.Objects.SceneObject(_host.Engine, "Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(4000, 1, 4000);
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        InputManager.GetInstance();
        _player = PlayerViewController.Create()!;
        _player.Transform.Position = new Vector3(0, 0.05f, 0);
        _player.Init();
        _player.Movement!.SetMoveInput(0.3f, 1f);
        for (var i = 0; i < 120; i++)
        {
            _host.Step(1, Dt);
            PlayerTick();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One tick of the player view alone, as the global player's per-frame event runs it.</summary>
    [Benchmark]
    public Vector3 PlayerTick()
    {
        _turn = -_turn;
        _player.InputHandler!.OnLookJoystick(_turn * 0.01f, 0f);
        _player.Tick(Dt);
        return _player.Transform.Position;
    }
}
