/*
 * Measures how the player moves on the ground, in the air and in water by running the simulation
 * and comparing positions, speeds and state types. Input goes straight into the movement
 * component, past keyboard and joystick, and water states are published as events through the
 * fixture. Jumps and water changes act within the call, while walking, falling and turning need
 * frames. Tests that need a height of their own build a second fixture at that position.
 */
using System.Numerics;
using Tidefall.Game.Player.Movement;
using Tidefall.Game.World.Water;

namespace Tidefall.Game.Tests.Player;

public sealed class PlayerMovementTests : IDisposable
{
    private readonly PlayerFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private PlayerViewMovementComponent Movement => _bed.Player.Movement!;

    private PlayerMovementContext Context => Movement.Context!;

    /// <summary>
    /// Leaves Y out, so settling on the ground does not count as distance walked.
    /// </summary>
    private static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>
    /// Forward runs at 8, sideways and backward at 4, and a diagonal with forward in it also at 8.
    /// Half a deflection halves the speed, 0.5 x 4 = 2, and both water states tested give 0.7 x 8 =
    /// 5.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, PlayerInWaterState.Ground, 8f)]
    [InlineData(1f, 0f, PlayerInWaterState.Ground, 4f)]
    [InlineData(0f, -1f, PlayerInWaterState.Ground, 4f)]
    [InlineData(1f, 1f, PlayerInWaterState.Ground, 8f)]
    [InlineData(0.5f, 0f, PlayerInWaterState.Ground, 2f)]
    [InlineData(0f, 1f, PlayerInWaterState.InWater, 5.6f)]
    [InlineData(0f, 1f, PlayerInWaterState.Swimming, 5.6f)]
    public void Input_moves_at_the_speed_of_its_direction_and_state(float x, float y, PlayerInWaterState water, float speed)
    {
        PlayerFixture.PublishWater(water);
        var start = _bed.Position;
        Movement.SetMoveInput(x, y);
        _bed.Seconds(1f);
        Assert.Equal(speed, Horizontal(_bed.Position - start), 0.15f);
        Assert.Empty(_bed.Errors);
    }

    [Fact]
    public void Jumps_start_the_fall_at_their_speed_and_a_jump_in_the_air_does_nothing()
    {
        // The jump changes state and speed at once; no frame runs before the asserts.
        Movement.Jump();
        Assert.IsType<FallingMovementState>(Movement.CurrentState);
        Assert.Equal(5f, Context.VerticalSpeed);
        Movement.Jump();
        Assert.Equal(5f, Context.VerticalSpeed);
        _bed.Frames(5);
        Assert.True(_bed.Position.Y > 0.2f, "the jump did not lift the player");
        // Long enough to rise, fall and land, after which the vertical speed must be back at zero.
        _bed.Seconds(1.5f);
        Assert.IsType<GroundMovementState>(Movement.CurrentState);
        Assert.Equal(0f, Context.VerticalSpeed);

        // Standing in water, the same call starts with 3 instead of 5.
        PlayerFixture.PublishWater(PlayerInWaterState.InWater);
        Movement.Jump();
        Assert.Equal(3f, Context.VerticalSpeed);
    }

    [Fact]
    public void Walking_off_a_ledge_starts_the_fall_at_zero_and_a_high_landing_is_fast()
    {
        using var bed = new PlayerFixture(new Vector3(0, 20.05f, 0));
        // The ledge's top is at 19.5 + 0.5 = 20, just under the start height of 20.05, and its
        // edge is 1 unit ahead of the player.
        bed.AddBox("Ledge", new Vector3(0, 19.5f, 0), new Vector3(2, 1, 2));
        bed.Frames(5);
        var movement = bed.Player.Movement!;
        Assert.IsType<GroundMovementState>(movement.CurrentState);
        movement.SetMoveInput(0, 1);
        // The cap ends the loop even if the player never leaves the ledge, so the assert after it
        // can report the position instead of the test hanging.
        var frames = 0;
        while (movement.CurrentState is GroundMovementState && frames++ < 100) bed.Frames(1);
        Assert.True(movement.CurrentState is FallingMovementState, $"at {bed.Position} in {movement.CurrentState} after {frames}");
        // Without input the player falls straight down.
        movement.SetMoveInput(0, 0);
        var speeds = new List<float>();
        while (movement.CurrentState is FallingMovementState && speeds.Count < 500)
        {
            // Sampled before the frame runs, because landing resets the speed to zero; the last
            // entry is therefore the speed just before the landing frame.
            speeds.Add(movement.Context!.VerticalSpeed);
            bed.Frames(1);
        }
        // A start near zero shows that the fall begins neither with a jump speed nor with speed
        // gathered while standing.
        Assert.InRange(speeds[0], -0.5f, 0f);
        Assert.True(speeds[^1] < -14f, $"a 20 m fall landed at {speeds[^1]}");
        Assert.Equal(0f, movement.Context!.VerticalSpeed);
    }

    [Theory]
    [InlineData(PlayerInWaterState.Swimming)]
    [InlineData(PlayerInWaterState.UnderWater)]
    public void A_swimmer_without_input_neither_sinks_nor_rises_and_entering_the_water_ends_the_fall(PlayerInWaterState water)
    {
        using var bed = new PlayerFixture(new Vector3(0, 30, 0));
        var movement = bed.Player.Movement!;
        bed.Frames(60);
        Assert.True(movement.Context!.VerticalSpeed < -10f);
        PlayerFixture.PublishWater(water);
        // Entering the water clears the falling speed during the publish, before another frame
        // moves the player.
        Assert.Equal(0f, movement.Context.VerticalSpeed);
        var held = bed.Position;
        bed.Seconds(2f);
        // Compared without a tolerance: two seconds without input must not move the swimmer at
        // all.
        Assert.Equal(held, bed.Position);
        // The dive's speed is gone, so the shore does not hurt later.
        PlayerFixture.PublishWater(PlayerInWaterState.Ground);
        Assert.Equal(0f, movement.Context.VerticalSpeed);
    }

    /// <summary>
    /// At the surface a pitch of 60 degrees dives but 10 does not, while under water 10 is already
    /// enough. Positive pitch looks down.
    /// </summary>
    [Theory]
    [InlineData(PlayerInWaterState.Swimming, 60f, true)]
    [InlineData(PlayerInWaterState.Swimming, 10f, false)]
    [InlineData(PlayerInWaterState.UnderWater, 10f, true)]
    public void Looking_down_and_pushing_forward_dives(PlayerInWaterState water, float pitch, bool sinks)
    {
        using var bed = new PlayerFixture(new Vector3(0, 10, 0));
        PlayerFixture.PublishWater(water);
        var pivot = bed.Player.Cameras!.CamerasRotationRoot!;
        // The pitch is set directly on the camera root, so no smoothing delays it.
        pivot.LocalEulerAngles = new Vector3(pitch, 0, 0);
        var start = bed.Position;
        bed.Player.Movement!.SetMoveInput(0, 1);
        bed.Seconds(1f);
        var drop = start.Y - bed.Position.Y;
        if (sinks) Assert.True(drop > 0.5f, $"dropped {drop}");
        else Assert.Equal(0f, drop, 0.001f);
        // Letting go stops the swimmer where it is, also the vertical part.
        bed.Player.Movement.SetMoveInput(0, 0);
        var stopped = bed.Position;
        bed.Frames(10);
        Assert.Equal(stopped, bed.Position);
    }

    [Fact]
    public void The_same_water_state_again_re_enters_the_current_state()
    {
        PlayerFixture.PublishWater(PlayerInWaterState.InWater);
        var wading = Movement.CurrentState;
        PlayerFixture.PublishWater(PlayerInWaterState.InWater);
        // The repeated event must keep the same state object and not build a new one.
        Assert.Same(wading, Movement.CurrentState);
        Assert.IsType<WadingMovementState>(wading);
        Assert.False(Movement.IsUnderwater());
        PlayerFixture.PublishWater(PlayerInWaterState.UnderWater);
        Assert.True(Movement.IsUnderwater());
    }

    [Fact]
    public void Yaw_turns_the_body_smoothly_toward_the_pending_yaw()
    {
        Movement.AddYaw(90f);
        _bed.Frames(1);
        var first = _bed.Player.Transform.LocalEulerAngles.Y;
        // The first frame covers half of the 90 degrees; the rest follows over the next second.
        Assert.Equal(45f, first, 0.01f);
        _bed.Seconds(1f);
        Assert.Equal(90f, _bed.Player.Transform.LocalEulerAngles.Y, 0.01f);
    }
}
