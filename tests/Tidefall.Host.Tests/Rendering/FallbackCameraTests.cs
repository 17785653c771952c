/*
 * Checks when FallbackCamera.Resolve hands out a camera for a loaded scene and when it returns
 * null. Both tests register inline scenes, load them, step the headless host and call Resolve
 * again on the same instance. The constructor collects log warnings into a list, so each test can
 * compare that whole list with what it expects.
 */
using Tidefall.Host.Logging;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Rendering;

public sealed class FallbackCameraTests : IDisposable
{
    private const string Crate = """{ "name": "Crate", "position": [40, 2, 10], "components": [ { "type": "MeshRenderer", "primitive": { "shape": "Box", "size": [4, 4, 4] } } ] }""";
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _warnings = [];

    public FallbackCameraTests() => Log.MessageReceived += (m, _, t) => { if (t == LogType.Warning) _warnings.Add(m); };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_without_a_camera_is_shown_after_a_grace_period_and_warned_about_once()
    {
        _host.Engine.Scenes.RegisterInline("Bare", $$"""{ "objects": [ {{Crate}} ] }""");
        _host.LoadScene("Bare");
        var fallback = new FallbackCamera();
        // Right after the load the answer is still null; only the call after 90 steps must return
        // a camera.
        Assert.Null(fallback.Resolve(_host.Engine));
        _host.Step(90);
        var camera = fallback.Resolve(_host.Engine)!;
        Assert.Same(camera, fallback.Resolve(_host.Engine));
        // Comparing the whole list also catches a repeat, since Resolve has returned the camera
        // twice by now.
        Assert.Equal(["Scene 'Bare' has no active camera; it is shown through a fallback camera."], _warnings);
        // Looking at the crate, and not counted as the scene's own camera.
        var toCrate = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(40, 2, 10) - camera.Transform.Position);
        // For unit vectors, a dot product above 0.999 allows an aiming error of about 2.5 degrees.
        Assert.True(System.Numerics.Vector3.Dot(toCrate, camera.Transform.Forward) > 0.999f);
        Assert.Empty(Camera.All);
    }

    [Fact]
    public void A_scene_with_a_camera_even_one_switched_off_later_or_with_nothing_to_draw_needs_none()
    {
        _host.Engine.Scenes.RegisterInline("Empty", """{ "objects": [] }""");
        _host.LoadScene("Empty");
        var fallback = new FallbackCamera();
        _host.Step(90);
        Assert.Null(fallback.Resolve(_host.Engine));
        // The same FallbackCamera carries over from the empty scene, so its answer must hold
        // across a scene change too.
        _host.Engine.Scenes.RegisterInline("Seen", $$"""{ "objects": [ {{Crate}}, { "name": "Eye", "components": [ { "type": "Camera" } ] } ] }""");
        _host.LoadScene("Seen");
        _host.Step(90);
        Assert.Null(fallback.Resolve(_host.Engine));
        // Its camera switched off on purpose (a full-screen panel over the world): still nothing to frame.
        Camera.AllIn(_host.Engine)[0].SceneObject.SetActive(false);
        _host.Step(90);
        Assert.Null(fallback.Resolve(_host.Engine));
        Assert.Empty(_warnings);
    }
}
