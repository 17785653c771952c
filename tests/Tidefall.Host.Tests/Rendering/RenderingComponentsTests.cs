/*
 * Checks the scene-level rendering components: water, sky, fog, particle emitters and the camera's
 * screen mapping. Two tests load scene JSON and look at the resulting components or at the load
 * error; the others build components directly. Tests that need an engine create their own host and
 * dispose of it at the end, so Water.All, Sky.Active and Fog.Active are read while that host
 * lives. Particle tests advance time in fixed steps of 1/60 second, which makes the expected
 * counts computable.
 */
using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Rendering;

public sealed class RenderingComponentsTests
{
    [Fact]
    public void Scene_sections_build_water_sky_and_fog()
    {
        using var host = HeadlessHost.Create();
        // Runs before the load so that the water, sky and fog sections are understood when the
        // scene is read.
        RenderingSetup.Install(host.Engine);
        var op = host.LoadScene("S", """
            { "water": { "level": 0.5, "material": { "color": "#1a5a6acc", "transparent": true, "floats": { "_EnableReflections": 0 } } },
              "sky": { "hour": 17.5, "cloudParameters": [3, 0.4, 0.1, 0.05, 30, 0.3, 0.8, 1] },
              "fog": { "mode": "Exponential", "density": 0.01, "useSkyColor": true } }
            """);
        Assert.Null(op.Error);
        var water = Assert.Single(Water.All);
        Assert.Equal(0.5f, water.Level);
        // The switch is stored as a material float, where 0 reads back as reflections off.
        Assert.False(water.Reflections);
        Assert.Equal(17.5f, Sky.Active!.Hour);
        // Coverage is the second number of the cloudParameters array.
        Assert.Equal(0.4f, Sky.Active.GetCloudParameter(SkyCloudParameter.Coverage));
        Assert.Equal(Sky.Active.SkyColor, Fog.Active!.CurrentColor);
    }

    /// <summary>
    /// The range from 2 to 20 differs from the scene fog's 50 to 600, so a result shows which of
    /// the two was used.
    /// </summary>
    private sealed class OwnFog : ICameraFog
    {
        public bool FogEnabled { get; set; }

        public float FogStartDistance => 2f;

        public float FogEndDistance => 20f;

        public Color FogColor => Color.Blue;
    }

    [Fact]
    public void A_camera_draws_with_its_own_linear_fog_when_it_has_one_else_the_scene_fog()
    {
        using var host = HeadlessHost.Create();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // With neither an override nor a scene fog, the camera gets disabled settings and not
        // null.
        Assert.Equal(new FogSettings(false, FogMode.Linear, 0f, 0f, 0f, Color.Gray), FogSettings.ForCamera(camera));

        var scene = new SceneObject("fog").AddComponent<Fog>();
        scene.Mode = FogMode.Exponential;
        // Only the mode was set, so 50, 600 and 0.004 are the defaults of Fog.
        Assert.Equal(new FogSettings(true, FogMode.Exponential, 50f, 600f, 0.004f, scene.Color), FogSettings.ForCamera(camera));

        var own = new OwnFog { FogEnabled = true };
        camera.FogOverride = own;
        Assert.Equal(new FogSettings(true, FogMode.Linear, 2f, 20f, 0f, Color.Blue), FogSettings.ForCamera(camera));
        own.FogEnabled = false;
        // An override that is switched off means no fog at all; it does not fall back to the
        // scene's fog, which is still present.
        Assert.False(FogSettings.ForCamera(camera).Enabled);
        Assert.Equal((FogMode.Exponential, 50f, 600f), (scene.Mode, scene.Start, scene.End));
    }

    [Fact]
    public void A_bad_section_field_fails_the_load_naming_file_and_key()
    {
        using var host = HeadlessHost.Create();
        RenderingSetup.Install(host.Engine);
        var op = host.LoadScene("Broken", """{ "sky": { "hour": "late" } }""");
        Assert.NotNull(op.Error);
        Assert.Contains("scenes/Broken.json", op.Error);
        Assert.Contains("hour", op.Error);
        // The failed section must not leave a half-built sky active.
        Assert.Null(Sky.Active);
    }

    /// <summary>
    /// Linear fog at 325 is (325 - 50) / (600 - 50) = 0.5, and it is clamped to 0 and 1 outside
    /// that range. Exponential fog at 100 is 1 - e^-0.4 = 0.3297, and the squared form is 1 -
    /// e^-(0.4 * 0.4) = 0.1479.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 50f, 0f)]
    [InlineData(FogMode.Linear, 325f, 0.5f)]
    [InlineData(FogMode.Linear, 900f, 1f)]
    [InlineData(FogMode.Exponential, 100f, 0.3297f)]
    [InlineData(FogMode.ExponentialSquared, 100f, 0.1479f)]
    public void Fog_amount_by_distance(FogMode mode, float distance, float expected)
    {
        var fog = new Fog { Mode = mode, Start = 50, End = 600, Density = 0.004f };
        Assert.Equal(expected, fog.Amount(distance), 0.001f);
    }

    [Fact]
    public void Particles_emit_at_rate_and_bursts_fall_and_die()
    {
        using var host = HeadlessHost.Create();
        var o = new SceneObject(host.Engine, "Smoke");
        o.Transform.Position = new Vector3(0, 10, 0);
        var e = o.AddComponent<ParticleEmitter>();
        e.Rate = 20;
        e.Lifetime = 1;
        e.Gravity = 1;
        // Without a start speed only gravity moves the particles, so none may rise above the
        // emitter at y = 10.
        e.StartSpeed = 0;
        e.Duration = 10;
        e.Bursts.Add(new ParticleBurst { Time = 0.5f, Count = 7 });
        e.ColorOverLife = [Color.White, Color.Black];
        host.Step(30, 1f / 60f);
        Assert.True(e.IsPlaying);
        // 30 steps make half a second, so a rate of 20 gives 10 particles, or 9 if rounding delays
        // the last one. The burst of 7 at 0.5 is due by then, and the lifetime of 1 second means
        // none has died.
        Assert.InRange(e.ParticleCount, 9 + 7, 10 + 7);
        var particles = e.Particles.ToArray();
        Assert.All(particles, p => Assert.True(p.Position.Y <= 10));
        Assert.Contains(particles, p => p.Position.Y < 9.9f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), e.ColorAt(0.5f));
        e.Stop();
        // 70 steps are about 1.17 seconds, longer than the lifetime, so the particles left after
        // Stop must be gone.
        host.Step(70, 1f / 60f);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void A_one_shot_emitter_stops_after_its_duration()
    {
        using var host = HeadlessHost.Create();
        var e = new SceneObject(host.Engine, "Puff").AddComponent<ParticleEmitter>();
        e.Looping = false;
        e.Duration = 0.5f;
        e.Rate = 0;
        e.MaxParticles = 5;
        e.Bursts.Add(new ParticleBurst { Time = 0, Count = 50 });
        host.Step(2, 1f / 60f);
        // The burst asks for 50, but MaxParticles cuts it to 5; the rate is 0, so nothing else
        // emits.
        Assert.Equal(5, e.ParticleCount);
        host.Step(60, 1f / 60f);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void Screen_points_and_world_points_round_trip()
    {
        using var host = HeadlessHost.Create();
        var o = new SceneObject(host.Engine, "Cam");
        o.Transform.Position = new Vector3(3, 2, 1);
        o.Transform.Rotation = Angles.Euler(20, 40, 0);
        var cam = o.AddComponent<Camera>();
        // The camera draws in the right half of the screen, x from 640 to 1280. Its centre is
        // therefore pixel (960, 360), which must map to the forward direction.
        cam.Rect = new Vector4(0.5f, 0, 0.5f, 1);
        var screen = new Vector2(1280, 720);
        Assert.True(Vector3.Distance(o.Transform.Forward, cam.ScreenPointToDirection(new Vector2(960, 360), screen)) < 1e-4f);
        // Any distance along the ray must project back to the same pixel; 25 is just one choice.
        var world = o.Transform.Position + cam.ScreenPointToDirection(new Vector2(700, 100), screen) * 25f;
        var back = cam.WorldToScreenPoint(world, screen);
        Assert.Equal(700f, back.X, 0.05f);
        Assert.Equal(100f, back.Y, 0.05f);
        // A positive Z tells that the point lies in front of the camera.
        Assert.True(back.Z > 0);
    }
}
