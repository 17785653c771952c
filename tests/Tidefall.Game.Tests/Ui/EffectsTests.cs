/*
 * Tests the damage flash, blur, teleport dissolve and camera shake by letting an engine run in
 * fixed time steps. Each test builds its scene objects in the engine of _ui, starts an effect,
 * calls _ui.Step to pass frames, then reads the widget, material or camera. The blur fade and the
 * dissolve are also read from the draw list, so a value that is set but not drawn fails. xUnit
 * creates the class anew for each test, so each has its own fixture.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Ui.Effects;
using Tidefall.Host.Audio;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Ui;

public sealed class EffectsTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_second_damage_flash_restarts_the_first_and_plays_the_hurt_sound_again()
    {
        const string hurt = DamageScreenEffectController.HurtSound;
        // A tenth of a second, so it has ended when the second flash asks for it again.
        AudioSystem.Install(_ui.Engine).AddClip(new AudioClip(hurt, new float[100], 1000));
        AssetResourcesManager.Sounds[hurt] = "sounds/" + hurt;
        _ui.Engine.Templates.Instantiate("SoundSources");
        var sound = new SceneObject(_ui.Engine, "Sound").AddComponent<SoundManager>();
        sound.Initialize();
        // Sums PlayCount over the UI sources named after the hurt clip, so the total holds whether
        // the second play reuses a source or takes another.
        int HurtPlays() => sound.SourcesManager!.UiSoundSources.Where(s => s.Name == hurt).Sum(s => s.Source!.PlayCount);
        var obj = new SceneObject(_ui.Engine, "Flash");
        var overlay = obj.AddComponent<UiSprite>();
        overlay.Color = new Tidefall.Host.Mathematics.Color(1, 0, 0, 0);
        overlay.Enabled = false;
        var flash = obj.AddComponent<DamageScreenEffectController>();
        flash.AnimationCurve.Keys = [new Vector2(0, 0.8f), new Vector2(0.5f, 0.4f), new Vector2(1, 0)];

        flash.Play();
        // On straight lines between the keys alpha is 0.64 at 0.2 s and 0.56 at 0.3 s, so the
        // range fits whether or not the first frame already advances the curve.
        _ui.Step(3, 0.1f);
        Assert.InRange(overlay.Alpha, 0.55f, 0.65f);
        flash.Play();
        _ui.Step(1, 0.1f);
        // Back at the start of the curve: a continuing flash would be near 0.4 by now.
        Assert.InRange(overlay.Alpha, 0.7f, 0.8f);
        Assert.Equal(2, HurtPlays());

        // Starts at 1 for the step already taken since the restart. The curve lasts 1 s, hence 10
        // or 11 steps of 0.1 s; the limit of 50 keeps a flash that does not end from hanging the
        // test.
        var frames = 1;
        for (; flash.IsRunning && frames < 50; frames++) _ui.Step(1, 0.1f);
        Assert.InRange(frames, 10, 11);
        Assert.False(overlay.Enabled);
        Assert.False(flash.IsRunning);
        Assert.Equal(1f, overlay.Color.R);
    }

    /// <summary>
    /// The size is 10 times the amount clamped to 0..1: 0.5 gives 5, 1.5 is cut to 1 and gives 10,
    /// -1 is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1.5f, 10f)]
    [InlineData(-1f, 0f)]
    public void Blur_amount_drives_the_blur_size(float amount, float size)
    {
        var obj = new SceneObject(_ui.Engine, "Blur");
        obj.AddComponent<UiSprite>();
        var blur = obj.AddComponent<BlurEffectController>();
        blur.Initialize();
        blur.SetBlurAmount(amount);
        Assert.Equal(size, blur.MaterialInstance!.GetFloat(BlurEffectController.BlurSizeParameter));
    }

    /// <summary>A full-screen effect widget under the UI root, as the screen-effect layouts carry them.</summary>
    private UiTexture Veil(string name)
    {
        var obj = new SceneObject(_ui.Engine, name);
        obj.Transform.SetParent(_ui.Display.UiRoot!.Transform, keepWorldPose: false);
        var veil = obj.AddComponent<UiTexture>();
        veil.SetDimensions(1920, 1080);
        return veil;
    }

    /// <summary>The effect floats the last frame's draw list hands the drawer for the material, or null when it draws none.</summary>
    private float? Drawn(Material material, string parameter) =>
        _ui.Ui.DrawList.Commands.FirstOrDefault(c => c.Material == material) is { Material: { } m } ? m.GetFloat(parameter) : null;

    [Fact]
    public void Blur_fades_its_drawn_size_in_and_out_frame_by_frame_and_then_draws_nothing()
    {
        var veil = Veil("Blur");
        veil.Enabled = false;
        var blur = veil.SceneObject.AddComponent<BlurEffectController>();
        blur.Initialize();
        var material = blur.MaterialInstance!;
        Assert.Same(material, veil.Material);
        Assert.Equal(UiEffect.Blur, material.Shader);

        var sizes = new List<float?>();
        blur.BlurIn(0.8f, 0.5f);
        for (var i = 0; i < 7; i++)
        {
            _ui.Step(1, 0.1f);
            sizes.Add(Drawn(material, BlurEffectController.BlurSizeParameter));
        }
        // Amount 0.8 x t / 0.5 at t = 0.1, 0.2, ... then held at 0.8: size 10 x amount. The frame at t = 0 draws at alpha 0.
        Assert.Equal([1.6f, 3.2f, 4.8f, 6.4f, 8f, 8f, 8f], sizes.Select(s => MathF.Round(s ?? -1f, 3)));
        Assert.Equal(0.8f, veil.Alpha, 3);

        sizes.Clear();
        blur.BlurOut(0.4f);
        for (var i = 0; i < 5; i++)
        {
            _ui.Step(1, 0.1f);
            sizes.Add(Drawn(material, BlurEffectController.BlurSizeParameter));
        }
        // Falls from 0.8 to 0 over 0.4 s: after 0.1 s the amount is 0.6 and the size 6, then 4 and
        // 2. From the fourth frame no command uses the material, and the null from Drawn becomes
        // -1, which cannot be mistaken for a drawn size of 0.
        Assert.Equal([6f, 4f, 2f, -1f, -1f], sizes.Select(s => MathF.Round(s ?? -1f, 3)));
        Assert.False(veil.Enabled);
        Assert.Equal(0f, material.GetFloat(BlurEffectController.BlurSizeParameter));
    }

    [Fact]
    public void Teleport_dissolves_out_to_whole_and_in_to_gone_through_the_drawn_material_and_calls_back()
    {
        var veil = Veil("Teleport");
        var effects = veil.SceneObject.AddComponent<ScreenEffectsController>();
        effects.TeleportEffectController = veil.SceneObject.AddComponent<TeleportEffectController>();
        effects.ResetEffects(null);
        var material = effects.TeleportEffectController.MaterialInstance!;
        Assert.Same(material, veil.Material);
        Assert.Equal(UiEffect.Dissolve, material.Shader);
        // Dissolved away: the cover is switched off and nothing is drawn.
        _ui.Step();
        Assert.False(veil.Enabled);
        Assert.Null(Drawn(material, Material.DissolveParameter));
        var done = 0;

        // A tween of 0.5 s after a delay of 0.2 s. The next two steps only use up the delay, so
        // the cover is still not drawn.
        effects.PlayTeleportOut(0.5f, 0.2f, () => done++);
        _ui.Step(2, 0.1f);
        Assert.Null(Drawn(material, Material.DissolveParameter));
        _ui.Step(2, 0.1f);
        // 0.2 s into the 0.5 s tween from 1 towards −0.5.
        Assert.Equal(0.4f, Drawn(material, Material.DissolveParameter)!.Value, 3);
        // Brings the tween to 0.8 s, past its 0.5 s, so the end value must hold and the callback
        // must have run just once.
        _ui.Step(6, 0.1f);
        Assert.Equal(TeleportEffectController.Whole, Drawn(material, Material.DissolveParameter));
        Assert.Equal(1, done);

        effects.PlayTeleportIn(0.5f, 0f, () => done++);
        _ui.Step(10, 0.1f);
        Assert.Equal(TeleportEffectController.Dissolved, effects.TeleportEffectController.DissolvePower);
        Assert.False(veil.Enabled);
        Assert.Null(Drawn(material, Material.DissolveParameter));
        Assert.Equal(2, done);
    }

    /// <summary>
    /// Returns a shake that is already running on a camera at (1, 2, 3). The curve goes from 0 to 1
    /// and back over one unit of time, so at speed 2 a round takes 0.5 s.
    /// </summary>
    private CameraShakingAdvanced Shaker(bool looped, out Camera camera)
    {
        var camObj = new SceneObject(_ui.Engine, "Camera");
        camObj.Transform.LocalPosition = new Vector3(1, 2, 3);
        camera = camObj.AddComponent<Camera>();
        var shake = new SceneObject(_ui.Engine, "Shake").AddComponent<CameraShakingAdvanced>();
        shake.CameraToShake = camera;
        shake.ShakeCurve.Keys = [new Vector2(0, 0), new Vector2(0.5f, 1), new Vector2(1, 0)];
        shake.ShakeSpeed = 2f;
        shake.Looped = looped;
        shake.Initialize();
        shake.StartShaking();
        return shake;
    }

    [Fact]
    public void A_shake_at_speed_two_lasts_half_a_second_of_frame_time_and_moves_only_y()
    {
        var shake = Shaker(looped: false, out var camera);
        var heights = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            _ui.Step(1, 0.25f);
            // Tick is given 0, yet the shake moves on by 0.25 s, so its time comes from the engine
            // frame that Step has just run. Step has to come first.
            shake.Tick(0f);
            heights.Add(camera.Transform.LocalPosition.Y);
        }
        // Start height 2 plus the curve: 0.25 s x 2 = 0.5 reads 1 and gives 3; 0.5 s x 2 = 1 reads
        // 0 and gives 2, where the camera then stays.
        Assert.Equal([3f, 2f, 2f], heights);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.LocalPosition);
    }

    [Fact]
    public void A_looped_shake_starts_again_and_a_shake_without_camera_warns()
    {
        var shake = Shaker(looped: true, out _);
        // Four steps are 1 s, or two rounds of 0.5 s; without looping the shake would have ended
        // at the second step.
        for (var i = 0; i < 4; i++)
        {
            _ui.Step(1, 0.25f);
            shake.Tick(0f);
        }
        Assert.True(shake.IsShaking);

        new SceneObject(_ui.Engine, "NoCamera").AddComponent<CameraShakingAdvanced>().Initialize();
        Assert.True(_ui.Logged(LogType.Warning, CameraShakingAdvanced.NoCameraMessage));
    }
}
