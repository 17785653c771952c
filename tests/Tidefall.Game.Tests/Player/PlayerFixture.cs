using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Player.View;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.World.Water;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Player;

/// <summary>
/// The shipped "Player" template on a flat ground box on a headless host, ticked at a fixed step the way the global
/// player's per-frame event ticks it.
/// </summary>
public sealed class PlayerFixture : IDisposable
{
    public const float Dt = 0.02f;

    public PlayerFixture(Vector3? start = null)
    {
        Host = HeadlessHost.FromFolder(Path.Combine(DataFixture.RepoRoot, "content"));
        TestSecrets.Configure();
        Host.Engine.ComponentTypes.RegisterAssembly(typeof(PlayerViewController).Assembly);
        Host.Engine.ComponentTypes.RegisterAssembly(typeof(PlayerFixture).Assembly);
        Log.MessageReceived += OnLog;
        AssetResourcesManager.Paths[PlayerViewController.TemplateKey] = "templates/world/Player";
        Ground = AddBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        InputManager.GetInstance();
        Player = PlayerViewController.Create()!;
        Player.Transform.Position = start ?? new Vector3(0, 0.05f, 0);
        Player.Init();
        // Targets enabled from now on report to this player, as the game's services answer with the level's view.
        GameContext.Current.GameplayServices = new FakeEntityGameplayServices { PlayerTargets = Player.Targets };
        Frames(5);
    }

    public HeadlessHost Host { get; }

    public PlayerViewController Player { get; }

    public BoxCollider Ground { get; }

    public List<string> Errors { get; } = [];

    public Vector3 Position => Player.Transform.Position;

    public BoxCollider AddBox(string name, Vector3 position, Vector3 size)
    {
        var box = new SceneObject(Host.Engine, name).AddComponent<BoxCollider>();
        box.Size = size;
        box.Transform.Position = position;
        return box;
    }

    /// <summary>
    /// The host's frame, the input manager, then the player's tick, as the game's frame does; what the test set on
    /// the input state counts for the first frame, and held keys and buttons stay held.
    /// </summary>
    public void Frames(int count, float dt = Dt)
    {
        Host.Step(count, dt, () =>
        {
            InputManager.Instance?.Update(dt);
            Player.Tick(dt);
        });
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    public static void PublishWater(PlayerInWaterState state) => EventBusController.GetInstance().Publish(
        new EventBusMessage(Topic.PlayerWaterStateUpdate, EventBusNames.PlayerWaterStateUpdate.PlayerWaterStateUpdateName, state));

    private void OnLog(string message, string stack, LogType type)
    {
        if (type is LogType.Error or LogType.Exception) Errors.Add(message);
    }

    public void Dispose()
    {
        Log.MessageReceived -= OnLog;
        Host.Dispose();
    }
}
