using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Player.Movement;
using Tidefall.Game.Player.View;
using Tidefall.Game.World.Water;
using Tidefall.Host.Input;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The player view on the shipped test level: walking on its ground, jumping, and swimming in its basin.</summary>
public sealed class PlayerOnFootScenarioTests : IDisposable
{
    private const float Dt = 0.02f;

    private readonly LevelHost _level = new();

    public PlayerOnFootScenarioTests() => _level.Enter(LevelHost.AddScene("TestLevel"));

    public void Dispose() => _level.Dispose();

    private PlayerViewController Player => Assert.IsType<PlayerViewController>(_level.Manager.PlayerView);

    private InputState Input => _level.Host.Engine.Input;

    /// <summary>Frames of the level with the input manager and the player's tick, as the game's frame runs them.</summary>
    private void Frames(int count) => _level.Tick(count, Dt, () =>
    {
        InputManager.Instance!.Update(Dt);
        Player.Tick(Dt);
    });

    [Fact]
    public void The_player_walks_the_test_level_jumps_and_swims_then_dives_in_its_basin()
    {
        Assert.Same(_level.Manager.Player, Player.Transform);
        // On the open ground south-east of the arrival point, facing south.
        Player.Transform.SetPositionAndRotation(new Vector3(60, 0.05f, -40), Tidefall.Host.Mathematics.Angles.Euler(0, 180, 0));
        Frames(50);
        Assert.Equal(0f, Player.Transform.Position.Y, 0.05f);
        var start = Player.Transform.Position;

        Input.SetKey(Key.W, true);
        Frames(100);
        Input.SetKey(Key.W, false);
        Frames(1);
        var walked = Player.Transform.Position - start;
        Assert.Equal(-16f, walked.Z, 0.5f);
        Assert.Equal(0f, walked.X, 0.1f);

        Input.SetKey(Key.Space, true);
        Frames(10);
        Input.SetKey(Key.Space, false);
        Assert.True(Player.Transform.Position.Y > 0.3f, "Space did not jump");
        Frames(100);
        Assert.IsType<GroundMovementState>(Player.Movement!.CurrentState);

        // Chest-deep in the basin, the head above the surface at -0.5.
        Player.Transform.Position = new Vector3(140, -1.9f, 60);
        Frames(5);
        Assert.IsType<SurfaceSwimMovementState>(Player.Movement.CurrentState);
        var floating = Player.Transform.Position;
        Frames(50);
        Assert.Equal(floating, Player.Transform.Position);

        Player.Cameras!.CamerasRotationRoot!.LocalEulerAngles = new Vector3(50, 0, 0);
        Input.SetKey(Key.W, true);
        Frames(60);
        Input.SetKey(Key.W, false);
        Frames(2);
        Assert.True(Player.IsUnderwater());
        Assert.Equal(PlayerInWaterState.UnderWater, Player.WorldInteraction!.WaterDetection!.State);
        Assert.Equal(20f, Player.Cameras.PlayerCamera!.FarClipPlane);
        // The basin's volume shows its surface from below while the head is under it.
        var basin = Assert.Single(_level.Host.Engine.Objects.FindAll<WaterVolumeLogicComponent>());
        Assert.Equal(-0.5f, basin.WaterLevel, 0.001f);
        Assert.True(basin.WaterMeshHiQualityFliped!.Enabled);
        Assert.Empty(_level.Errors);
    }
}
