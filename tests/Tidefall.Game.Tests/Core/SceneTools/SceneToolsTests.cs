/*
 * Tests the scene helper components: field of view, ragdoll switch, camera fog, rotation,
 * keep-alive and enabling on start. Objects are created on a headless host, and time passes only
 * when a test steps it, so frame count times delta gives the exact time a component has seen.
 * Several tests change state between steps to show which call or frame brought about the result.
 */
using System.Numerics;
using Tidefall.Game.Core.Physics;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Testing;
using HostFog = Tidefall.Host.Rendering.Scenery.Fog;

namespace Tidefall.Game.Tests.Core.SceneTools;

public sealed class SceneToolsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    /// <summary>
    /// The template test names its component by the string "FieldOfView", which the engine can
    /// resolve only once the assembly's types are registered.
    /// </summary>
    public SceneToolsTests() => _host.Engine.ComponentTypes.RegisterAssembly(typeof(FieldOfView).Assembly);

    public void Dispose() => _host.Dispose();

    private sealed class Target : Component
    {
    }

    private sealed class FakeAnimator : Component
    {
    }

    /// <summary>
    /// Places a target around the origin, where the eye stands by default; yaw 0 lies straight
    /// ahead on +Z.
    /// </summary>
    private static Target TargetAt(float yawDegrees, float distance)
    {
        var target = new SceneObject("target").AddComponent<Target>();
        var direction = Vector3.Transform(Vector3.UnitZ, Angles.Euler(0f, yawDegrees, 0f));
        target.Transform.Position = direction * distance;
        return target;
    }

    /// <summary>
    /// A view angle of 90 allows 45 degrees to either side, so 40 and -44 pass. With 80 the limit
    /// is 40, and a target exactly on it is out. The radius is inclusive: 10 is seen, 10.01 is not.
    /// </summary>
    [Theory]
    [InlineData(40f, 5f, 90f, true)]
    [InlineData(40f, 5f, 80f, false)]
    [InlineData(0f, 10f, 90f, true)]
    [InlineData(0f, 10.01f, 90f, false)]
    [InlineData(-44f, 5f, 90f, true)]
    public void Target_is_visible_strictly_inside_the_half_angle_and_up_to_the_radius(float yaw, float distance, float viewAngle, bool visible)
    {
        var eye = new SceneObject("eye").AddComponent<FieldOfView>();
        eye.ViewRadius = 10f;
        eye.ViewAngle = viewAngle;
        Assert.Equal(visible, eye.IsVisible(TargetAt(yaw, distance).Transform));
    }

    [Fact]
    public void Search_every_fifth_of_a_second_adds_and_drops_targets_even_two_neighbours_at_once()
    {
        var eye = _host.Engine.Templates.Instantiate(_host.Engine.Templates.Register("eye",
            """{ "name": "Eye", "components": [ { "type": "FieldOfView", "ViewRadius": 20, "ViewAngle": 90 } ] }"""))
            .GetComponent<FieldOfView>()!;
        var targets = new[] { TargetAt(0f, 5f), TargetAt(10f, 5f), TargetAt(-10f, 5f) };
        eye.Targets.AddRange(targets);
        // An empty entry in the target list must be skipped without stopping the search.
        eye.Targets.Add(null);

        // 15 frames of 0.02 s make 0.3 s, enough for a search every 0.2 s to have run.
        _host.Step(frames: 15, delta: 0.02f);
        Assert.Equal(3, eye.DetectedTargetsList.Count);

        // One target moves behind the eye, the other straight ahead but beyond the radius of 20.
        // They are neighbours, so dropping the first must not make the loop skip the second. The
        // 11 frames that follow make 0.22 s, just over one search interval.
        targets[0].Transform.Position = new Vector3(0, 0, -5);
        targets[1].Transform.Position = new Vector3(0, 0, 50);
        _host.Step(frames: 11, delta: 0.02f);
        Assert.Equal([targets[2].Transform], eye.DetectedTargetsList);
    }

    [Fact]
    public void Search_resumes_when_a_pooled_object_comes_back()
    {
        var eye = new SceneObject("eye").AddComponent<FieldOfView>();
        eye.ViewRadius = 20f;
        eye.ViewAngle = 90f;
        _host.Step();
        // The target is added only after the object has been switched off and on, so finding it
        // proves that the search is running again.
        eye.SceneObject.SetActive(false);
        eye.SceneObject.SetActive(true);
        eye.Targets.Add(TargetAt(0f, 5f));

        _host.Step(frames: 15, delta: 0.02f);

        Assert.Single(eye.DetectedTargetsList);
    }

    [Fact]
    public void DirectionFromAngle_adds_own_yaw_unless_global()
    {
        var eye = new SceneObject("eye").AddComponent<FieldOfView>();
        // With an own yaw of 90, local angle 0 points along +X, while the global variant ignores
        // the yaw and stays on +Z.
        eye.Transform.EulerAngles = new Vector3(0, 90, 0);
        var local = eye.DirectionFromAngle(0f, isGlobal: false);
        var global = eye.DirectionFromAngle(0f, isGlobal: true);
        Assert.Equal(1f, local.X, 4);
        Assert.Equal(0f, local.Z, 4);
        Assert.Equal(Vector3.UnitZ, global);
    }

    [Fact]
    public void Ragdoll_switch_flips_bodies_layers_and_animator_once_per_change_and_stands_the_body_up_again()
    {
        var root = new SceneObject("character");
        var helper = root.AddComponent<RagdollHelper>();
        var animator = root.AddComponent<FakeAnimator>();
        var limb = new SceneObject("limb") { Layer = GameLayers.CreatureBodyParts };
        limb.Transform.SetParent(root.Transform);
        limb.Transform.LocalPosition = new Vector3(0, 1, 0);
        Tidefall.Host.Physics.PhysicsWorld.Install(_host.Engine);
        limb.AddComponent<Tidefall.Host.Physics.SphereCollider>();
        var body = limb.AddComponent<Tidefall.Host.Physics.Rigidbody>();
        // A moving body shows that Initialize also clears the velocity, besides making the body
        // kinematic.
        body.Velocity = Vector3.One;

        helper.Initialize(animator);
        Assert.True(body.IsKinematic);
        Assert.Equal(Vector3.Zero, body.Velocity);

        helper.SetRagdoll(true);
        Assert.True(helper.IsRagdoll);
        Assert.False(body.IsKinematic);
        Assert.False(animator.Enabled);
        Assert.Equal(GameLayers.Ragdoll, limb.Layer);
        // The physics lays the limb down.
        limb.Transform.SetLocalPositionAndRotation(new Vector3(0.8f, 0.2f, 0), Angles.Euler(0, 0, 90));

        // The animator is switched on by hand to expose a repeated switch: if EnableRagdoll acted
        // again while already a ragdoll, it would turn the animator off.
        animator.Enabled = true;
        helper.EnableRagdoll();
        Assert.True(animator.Enabled);

        helper.SetRagdoll(false);
        Assert.False(helper.IsRagdoll);
        Assert.True(body.IsKinematic);
        Assert.True(animator.Enabled);
        Assert.Equal(GameLayers.CreatureBodyParts, limb.Layer);
        // The limb returns to the pose it had before the ragdoll, not to the one the physics left
        // it in.
        Assert.Equal(new Vector3(0, 1, 0), limb.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, limb.Transform.LocalRotation);
    }

    [Fact]
    public void Camera_fog_layer_gives_only_its_own_camera_its_fog_until_it_is_destroyed()
    {
        var sceneFog = new SceneObject("fog").AddComponent<HostFog>();
        sceneFog.Start = 30f;
        var layered = new SceneObject("layered camera").AddComponent<Camera>();
        var layer = layered.SceneObject.AddComponent<CameraFogLayer>();
        layer.FogColor = Color.Blue;
        layer.FogStartDistance = 1f;
        layer.FogEndDistance = 50f;
        var plain = new SceneObject("plain camera").AddComponent<Camera>();
        var sceneSettings = FogSettings.ForCamera(plain);

        Assert.Equal(new FogSettings(true, FogMode.Linear, 1f, 50f, 0f, Color.Blue), FogSettings.ForCamera(layered));
        // A disabled layer still overrides the scene fog: its camera gets no fog at all instead of
        // falling back to the scene's. Only destroying the layer brings the scene settings back,
        // checked after one step.
        layer.Enabled = false;
        Assert.False(FogSettings.ForCamera(layered).Enabled);
        Assert.Equal((true, 30f), (sceneSettings.Enabled, sceneSettings.Start));
        Assert.Equal(sceneSettings, FogSettings.ForCamera(plain));

        SceneObject.Destroy(layer);
        _host.Step(frames: 1);
        Assert.Equal(sceneSettings, FogSettings.ForCamera(layered));
    }

    [Fact]
    public void Rotate_turns_100_degrees_a_second_from_its_start_angle()
    {
        var spinner = new SceneObject("spinner");
        spinner.Transform.EulerAngles = new Vector3(0, 30, 0);
        spinner.AddComponent<Rotate>();

        // Half a second at 100 degrees a second adds 50 to the starting 30.
        _host.Step(frames: 10, delta: 0.05f);

        Assert.Equal(80f, spinner.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Keep_alive_and_start_enabler_act_on_their_objects()
    {
        var kept = new SceneObject("kept");
        kept.AddComponent<DontDestroyObject>();
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        // The marked child is inactive, so the enabler on the active root has to search inactive
        // children too.
        hidden.AddComponent<EnableObjectOnStartMarker>();
        hidden.SetActive(false);
        root.AddComponent<EnablerObjectsOnStart>();

        _host.Step();

        Assert.True(kept.KeepAlive);
        Assert.True(hidden.ActiveSelf);
    }
}
