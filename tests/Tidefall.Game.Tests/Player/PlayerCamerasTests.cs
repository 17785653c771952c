/*
 * Checks the player's camera set on the shipped player template: which layers each camera draws,
 * pitch limits, the underwater look, field of view tweens and the rays cast from the view centre.
 * PlayerFixture supplies the player and the ground, and each test changes something and then runs
 * frames, since pitch, blur and tweens move during ticks. Water state arrives as an event, not by
 * a direct call on the cameras.
 */
using Tidefall.Game.Player.Cameras;
using Tidefall.Game.World.Water;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.Tests.Player;

public sealed class PlayerCamerasTests : IDisposable
{
    private readonly PlayerFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private PlayerViewCamerasComponent Cameras => _bed.Player.Cameras!;

    /// <summary>
    /// Logs trigger events by the other collider's name, in order, so a repeated or broken contact
    /// can be seen afterwards.
    /// </summary>
    private sealed class TriggerLog : Component, ITriggerEnterHandler, ITriggerExitHandler
    {
        public List<string> Events { get; } = [];

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    /// <summary>
    /// Euler angles come back as 0 to 360, so angles above 180 are shifted to signed ones: 305
    /// becomes -55.
    /// </summary>
    private float Pitch => Cameras.CamerasRotationRoot!.LocalEulerAngles.X is var x && x > 180f ? x - 360f : Cameras.CamerasRotationRoot!.LocalEulerAngles.X;

    [Fact]
    public void The_three_cameras_are_found_by_their_markers_and_only_the_hands_camera_draws_the_hands()
    {
        Assert.NotNull(Cameras.PlayerCamera);
        Assert.NotNull(Cameras.PlayerLongDistanceCamera);
        Assert.NotNull(Cameras.PlayerHandsCamera);
        Assert.NotNull(Cameras.PlayerCameraFxController);
        Assert.NotNull(Cameras.PlayerHandsCameraFxController);
        Assert.NotNull(Cameras.MainCameraShaking);
        var hands = _bed.Player.SceneObject.Transform.Find("CameraRig/Pivot/Hands/EmptyHands/LeftArm/Forearm")!.SceneObject;
        var body = _bed.Player.SceneObject.Transform.Find("Body")!.SceneObject;
        // Hands are drawn by their own camera and not by the main one, and the body is hidden from
        // both world cameras.
        Assert.True(Cameras.PlayerHandsCamera!.DrawsLayer(hands.Layer));
        Assert.False(Cameras.PlayerCamera!.DrawsLayer(hands.Layer));
        Assert.False(Cameras.PlayerCamera.DrawsLayer(body.Layer));
        Assert.False(Cameras.PlayerLongDistanceCamera!.DrawsLayer(body.Layer));
        // The eye height above the player's position. The crates in the ray tests are centred at
        // this same height.
        Assert.Equal(1.65f, Cameras.PlayerCamera.Transform.Position.Y - _bed.Position.Y, 0.01f);
    }

    /// <summary>
    /// An input of 80 stops at 55. Turning back by 10 then gives 45, where a kept excess of 25
    /// would have left the view at the limit.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(80f, 55f)]
    [InlineData(-80f, -55f)]
    public void Pitch_follows_the_input_within_55_degrees_and_what_the_clamp_cuts_is_lost(float input, float pitch)
    {
        Cameras.AddPitch(input);
        _bed.Seconds(1f);
        Assert.Equal(pitch, Pitch, 0.05f);
        Cameras.AddPitch(-MathF.Sign(input) * 10f);
        _bed.Seconds(1f);
        Assert.Equal(pitch - MathF.Sign(input) * 10f, Pitch, 0.05f);
    }

    [Fact]
    public void Under_water_the_cameras_see_20_metres_into_tinted_fog_and_surfacing_fades_the_blur()
    {
        PlayerFixture.PublishWater(PlayerInWaterState.UnderWater);
        var main = Cameras.PlayerCamera!;
        var far = Cameras.PlayerLongDistanceCamera!;
        var hands = Cameras.PlayerHandsCameraFxController!;
        // The long distance camera begins exactly where the main camera ends, so there is no gap
        // or overlap. The same holds at 300 after surfacing.
        Assert.Equal((20f, 20f, 50f), (main.FarClipPlane, far.NearClipPlane, far.FarClipPlane));
        Assert.Equal(CameraClearFlags.SolidColor, main.ClearFlags);
        Assert.Same(Cameras.PlayerCameraFxController!.CameraGlobalFog, main.FogOverride);
        Assert.Equal((true, 3.2f), (hands.BlurEnabled, hands.BlurSize));
        // The background takes the fog colour during a tick, so one frame is needed before the
        // comparison.
        _bed.Frames(1);
        Assert.Equal(main.BackgroundColor, Cameras.PlayerCameraFxController.FogColor);

        // The draw distance waits for the surface.
        Cameras.SetDrawDistance(300f);
        // The new distance of 300 is remembered but not applied while under water; the change to
        // Swimming puts it in place.
        Assert.Equal(20f, main.FarClipPlane);
        PlayerFixture.PublishWater(PlayerInWaterState.Swimming);
        Assert.Equal((300f, 300f, 2000f), (main.FarClipPlane, far.NearClipPlane, far.FarClipPlane));
        Assert.Equal(CameraClearFlags.DepthOnly, main.ClearFlags);
        Assert.Null(main.FogOverride);
        // The blur falls from 3.2 to 1.6 in the first second and is switched off by 2.1 seconds,
        // so the fade takes about two.
        _bed.Seconds(1f);
        Assert.Equal(1.6f, hands.BlurSize, 0.1f);
        _bed.Seconds(1.1f);
        Assert.False(hands.BlurEnabled);
    }

    [Fact]
    public void Resetting_the_field_of_view_mid_tween_jumps_back_to_the_start_values()
    {
        var main = Cameras.PlayerCamera!;
        var start = (main.FieldOfView, Cameras.PlayerHandsCamera!.FieldOfView);
        Cameras.TweenFieldOfView(30f, 1f);
        _bed.Seconds(0.5f);
        // Halfway through, the value must have left the start without reaching 30, which proves
        // that the reset below interrupts a running tween.
        Assert.InRange(main.FieldOfView, 31f, start.Item1 - 1f);
        Cameras.ResetFieldOfView();
        // Together with the first half second this passes the tween's full second, so a tween
        // still running after the reset would show in the values.
        _bed.Seconds(0.6f);
        Assert.Equal(start, (main.FieldOfView, Cameras.PlayerHandsCamera.FieldOfView));
    }

    [Fact]
    public void Hidden_cameras_tick_nothing_and_the_player_sees_no_hits()
    {
        // The crate's near face is 1.5 units ahead at eye height, well within the reach of 5.
        _bed.AddBox("Crate", _bed.Position + new System.Numerics.Vector3(0, 1.65f, 2f), new System.Numerics.Vector3(1, 1, 1));
        _bed.Frames(1);
        Assert.True(_bed.Player.RaycastFromCenter(out var hit, 5f, ignoreTriggers: true));
        Assert.Equal("Crate", hit.Collider.Name);
        _bed.Player.SetControlsVisible(false);
        Assert.False(_bed.Player.RaycastFromCenter(out hit, 5f, ignoreTriggers: true));
        Assert.Null(hit.Collider);
        // Pitch given while the cameras are hidden must not show, even after ten frames.
        Cameras.AddPitch(20f);
        _bed.Frames(10);
        Assert.Equal(0f, Pitch, 0.01f);
        _bed.Player.SetControlsVisible(true);
        Assert.True(_bed.Player.RaycastFromCenter(out _, 5f, ignoreTriggers: true));
    }

    [Fact]
    public void The_players_rays_pass_through_its_own_collider_without_ending_its_trigger_pairs()
    {
        // The zone surrounds the player and is a trigger, so it reports contacts while the rays,
        // which ignore triggers, go through it to the crate.
        var zone = _bed.AddBox("Sea", _bed.Position, new System.Numerics.Vector3(20, 20, 20));
        zone.IsTrigger = true;
        var log = zone.SceneObject.AddComponent<TriggerLog>();
        _bed.AddBox("Crate", _bed.Position + new System.Numerics.Vector3(0, 1.65f, 2f), new System.Numerics.Vector3(1, 1, 1));
        // A ray is cast after each frame. If casting switched the player's collider off and on,
        // later frames would log exits or repeated enters.
        for (var i = 0; i < 10; i++)
        {
            _bed.Frames(1);
            Assert.True(_bed.Player.RaycastFromCenter(out var hit, 5f, ignoreTriggers: true));
            Assert.Equal("Crate", hit.Collider.Name);
        }
        // Each of the player's colliders entered once and none left.
        Assert.NotEmpty(log.Events);
        Assert.All(log.Events, e => Assert.StartsWith("enter ", e));
        // Equality with the distinct list means that no name was logged twice.
        Assert.Equal(log.Events.Distinct(), log.Events);
    }
}
