/*
 * Checks scene loading through the engine's scene manager: spreading work over frames, replacing
 * the old scene, error messages and the terrain section. Scenes are given as inline JSON. The
 * first test registers and steps by hand to watch progress frame by frame; the others use the
 * host's LoadScene, which returns a finished operation whose result can be read at once. A host is
 * made for each test and disposed after it.
 */
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Scenes;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Object i gets the name O followed by i and the id "id-i", so a test can look one up by name
    /// and check its id. The double dollar sign lets single braces stand as JSON.
    /// </summary>
    private static string ManyObjects(int count) =>
        "{ \"objects\": [" + string.Join(",", Enumerable.Range(0, count).Select(i => $$"""{ "name": "O{{i}}", "id": "id-{{i}}" }""")) + "] }";

    [Fact]
    public void Loads_over_several_frames_with_rising_progress_then_notifies()
    {
        _host.Engine.Scenes.ObjectsPerFrame = 10;
        _host.Engine.Scenes.RegisterInline("Big", ManyObjects(45));
        string? loaded = null;
        // Subscribed before the load starts so the notice can't be missed.
        _host.Engine.Scenes.SceneLoaded += n => loaded = n;
        var op = _host.Engine.Scenes.LoadScene("Big");
        var progress = new List<float>();
        var frames = 0;
        // The limit of 100 frames keeps a load that never finishes from hanging the test.
        while (!op.IsDone && frames++ < 100)
        {
            _host.Step();
            progress.Add(op.Progress);
        }
        // 45 objects at 10 a frame need at least five frames.
        Assert.True(frames >= 5, $"took {frames} frames");
        // Equal to its sorted self means that progress never falls.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Big", loaded);
        Assert.Equal("Big", _host.Engine.Scenes.ActiveScene);
        Assert.Equal(45, _host.Engine.Objects.Roots.Count);
        Assert.Equal("id-7", _host.Engine.Objects.Find("O7")!.GetComponent<SceneObjectId>()!.Id);
    }

    [Fact]
    public void Single_mode_destroys_the_old_scene_but_keeps_keep_alive_objects()
    {
        _host.LoadScene("A", """{ "objects": [ { "name": "Old" }, { "name": "Kept", "keepAlive": true } ] }""");
        // Made by code while A is active, so it goes with A although no scene file lists it.
        var made = new SceneObject("Runtime");
        // Taken before the load, since a destroyed object could not be looked up afterwards.
        var old = _host.Engine.Objects.Find("Old")!;
        var op = _host.LoadScene("B", """{ "objects": [ { "name": "New" } ] }""");
        Assert.False(op.Failed);
        Assert.False(old.IsAlive);
        Assert.False(made.IsAlive);
        Assert.Equal(["Kept", "New"], _host.Engine.Objects.Roots.Select(r => r.Name).Order());
    }

    [Fact]
    public void An_unknown_scene_fails_visibly_and_keeps_the_current_one()
    {
        _host.LoadScene("A", """{ "objects": [ { "name": "Old" } ] }""");
        // No text is given, so the name has to be known already. The failure must come before the
        // old scene is torn down, as the last two checks show.
        var op = _host.LoadScene("Nowhere");
        Assert.True(op.IsDone);
        Assert.Equal("scenes/Nowhere.json: no scene 'Nowhere'", op.Error);
        Assert.Equal(1, Tidefall.Host.Logging.Log.ErrorCount);
        Assert.Equal("A", _host.Engine.Scenes.ActiveScene);
        Assert.NotNull(_host.Engine.Objects.Find("Old"));
    }

    [Fact]
    public void A_broken_placed_object_fails_the_load_with_its_file()
    {
        var op = _host.LoadScene("Bad", """{ "objects": [ { "template": "missing", "name": "X" } ] }""");
        // The message names the file, then the object, then the reason, so that a scene author can
        // find the entry.
        Assert.Equal("scenes/Bad.json: X: no template 'missing'", op.Error);
    }

    [Fact]
    public void The_terrain_section_builds_a_seeded_terrain_with_trees()
    {
        // The field is 256 m wide and centred on the origin. Its one island has a radius of 80, so
        // the corner at (-127, -127), about 180 m out, lies in the sea.
        const string scene = """
            { "terrain": { "resolution": 65, "size": [256, 256], "origin": [-128, 0, -128], "seed": 3,
                "islands": [ { "center": [0, 0], "radius": 80, "height": 5 } ],
                "trees": [ { "prototype": 0, "count": 20, "radius": 50 } ] } }
            """;
        _host.LoadScene("T", scene);
        var terrain = Terrain.Active!;
        Assert.Equal(65, terrain.Heightfield!.Resolution);
        Assert.Equal(20, terrain.Trees.Count);
        Assert.InRange(terrain.SampleHeight(new(0, 0, 0)), 4f, 12f);
        Assert.True(terrain.SampleHeight(new(-127, 0, -127)) < 0, "the corner is open sea");
        // Trees must stand on the ground, so their stored height matches the terrain's.
        Assert.All(terrain.Trees, t => Assert.Equal(terrain.SampleHeight(t.Position), t.Position.Y, 3));

        // Copied to a list before the reload replaces the terrain. Loading T again by name reuses
        // the registered text, and the same seed must give identical positions.
        var first = terrain.Trees.Select(t => t.Position).ToList();
        _host.LoadScene("T");
        Assert.Equal(first, Terrain.Active!.Trees.Select(t => t.Position));
    }

    [Fact]
    public void A_bad_terrain_field_names_the_scene_and_key()
    {
        var op = _host.LoadScene("T", """{ "terrain": { "resolution": "big" } }""");
        Assert.Equal("scenes/T.json: terrain: resolution: expected a number", op.Error);
    }
}
