/*
 * Exercises the key-based creation of scene objects and lookup of materials. The constructor fills
 * the Paths and Materials tables with good and dangling keys and makes a parent whose pose differs
 * from the defaults. The tests then compare how each creation method treats the template's own
 * pose, the parent and the layer. Failures are expected to return null and leave a message, which
 * is read back from _data.Errors.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Assets;

public sealed class AssetResourcesManagerTests : IDisposable
{
    /// <summary>
    /// The host is created before the data fixture, and Dispose releases them in the opposite
    /// order.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();
    private readonly SceneObject _parent;

    public AssetResourcesManagerTests()
    {
        // The crate's position, rotation and scale all differ from the defaults, so a test can
        // tell a kept template pose from a reset one.
        _host.Engine.Templates.Register("crate_path", """{ "name": "Crate", "position": [1, 2, 3], "rotation": [0, 45, 0], "scale": [2, 2, 2] }""");
        AssetResourcesManager.Paths["crate"] = "crate_path";
        // The key is known but its path has no template, which is a different failure from a key
        // that is not in the table. "broken" plays the same part for materials.
        AssetResourcesManager.Paths["ghost"] = "no_such_template";
        AssetResourcesManager.Materials["screen"] = "materials/screen";
        AssetResourcesManager.Materials["broken"] = "materials/broken";
        _host.Engine.Assets.Register("materials/screen", new Material { Name = "screen" });
        // Layer 5, the offset of 10 and the scale of 3 make inherited values and local against
        // world coordinates visible in the results.
        _parent = new SceneObject("parent") { Layer = 5 };
        _parent.Transform.Position = new Vector3(10, 0, 0);
        _parent.Transform.LocalScale = new Vector3(3, 3, 3);
    }

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Unknown_and_missing_keys_make_nothing_and_say_why()
    {
        // Counting root objects before and after shows that a failed call leaves no half-made
        // object in the scene.
        var before = _host.Engine.Objects.Roots.Count;

        Assert.Null(AssetResourcesManager.InstantiateChild(_parent, "nothing"));
        Assert.Null(AssetResourcesManager.InstantiateChild(_parent, "ghost"));
        Assert.Null(AssetResourcesManager.Instantiate("nothing", _parent, reset: true));
        Assert.Null(AssetResourcesManager.InstantiateKeepScale("nothing", null));
        Assert.Null(AssetResourcesManager.InstantiateWithTransform("nothing", null, Vector3.Zero, Vector3.One, Quaternion.Identity));
        Assert.Null(AssetResourcesManager.Instantiate("ghost", null, reset: false));
        Assert.Null(AssetResourcesManager.LoadPrefab("ghost"));

        Assert.Equal(before, _host.Engine.Objects.Roots.Count);
        // Seven calls leave four messages, compared in order. The unknown key "nothing" is used
        // four times but reported once, so the remaining calls with it return null silently.
        Assert.Equal(["nothing not exist in path", "no_such_template not exist", "ghost not exist", "ghost not exist"], _data.Errors.ToArray());
    }

    [Fact]
    public void Child_instances_sit_at_the_parents_origin_and_take_its_layer()
    {
        var child = AssetResourcesManager.InstantiateChild(_parent, "crate")!;
        Assert.Same(_parent.Transform, child.Transform.Parent);
        // The template's own position, 45 degree turn and scale of 2 are all replaced, and the
        // layer comes from the parent.
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity, 5), (child.Transform.LocalPosition, child.Transform.LocalScale, child.Transform.LocalRotation, child.Layer));

        // Without a parent there is no origin to move to, so the template's placement stays.
        var loose = AssetResourcesManager.InstantiateChild(null, "crate")!;
        Assert.Equal(new Vector3(1, 2, 3), loose.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reset_flag_decides_whether_the_instance_keeps_its_template_placement(bool reset)
    {
        var instance = AssetResourcesManager.Instantiate("crate", _parent, reset)!;

        Assert.Same(_parent.Transform, instance.Transform.Parent);
        if (reset)
        {
            Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (instance.Transform.LocalPosition, instance.Transform.LocalScale, instance.Transform.LocalRotation));
        }
        else
        {
            // These are local values, kept as the template wrote them; in the world the parent's
            // offset and scale would put the crate at (13, 6, 9).
            Assert.Equal(new Vector3(1, 2, 3), instance.Transform.LocalPosition);
            Assert.Equal(new Vector3(2, 2, 2), instance.Transform.LocalScale);
        }
        // The reset flag has no effect on position without a parent.
        Assert.Equal(new Vector3(1, 2, 3), AssetResourcesManager.Instantiate("crate", null, reset: true)!.Transform.Position);
    }

    [Fact]
    public void Keep_scale_puts_the_instance_at_the_parents_origin_with_its_own_scale()
    {
        var held = AssetResourcesManager.InstantiateKeepScale("crate", _parent)!;
        // Position and rotation are reset but the template's scale of 2 stays, as a local scale
        // under the parent's 3.
        Assert.Equal((Vector3.Zero, new Vector3(2, 2, 2), Quaternion.Identity), (held.Transform.LocalPosition, held.Transform.LocalScale, held.Transform.LocalRotation));
    }

    [Fact]
    public void Placed_instances_take_the_given_local_pose()
    {
        var rotation = Angles.Euler(0, 90, 0);
        var placed = AssetResourcesManager.InstantiateWithTransform("crate", _parent, new Vector3(0, 1, 0), new Vector3(0.5f, 0.5f, 0.5f), rotation)!;
        Assert.Equal((new Vector3(0, 1, 0), new Vector3(0.5f, 0.5f, 0.5f), rotation), (placed.Transform.LocalPosition, placed.Transform.LocalScale, placed.Transform.LocalRotation));
        // The given pose is local: the parent's scale of 3 turns the height of 1 into 3, and its
        // offset adds 10 on x.
        Assert.Equal(new Vector3(10, 3, 0), placed.Transform.Position);
    }

    [Fact]
    public void Empty_objects_keep_the_default_name_when_given_none()
    {
        // Compared with a fresh SceneObject instead of a fixed text, so the test holds whatever
        // the default name is.
        Assert.Equal(new SceneObject().Name, AssetResourcesManager.CreateEmptyObject("", null).Name);
        var holder = AssetResourcesManager.CreateEmptyObject("GameManagerScripts", _parent.Transform);
        // Local zero and one mean the new object sits exactly on its parent and does not make up
        // for the parent's offset or scale.
        Assert.Equal(("GameManagerScripts", Vector3.Zero, Vector3.One), (holder.Name, holder.Transform.LocalPosition, holder.Transform.LocalScale));
    }

    [Fact]
    public void Materials_are_found_by_key_and_errors_name_the_key()
    {
        Assert.Equal("screen", AssetResourcesManager.LoadMaterial("screen")?.Name);
        Assert.Null(AssetResourcesManager.LoadMaterial("broken"));
        Assert.Null(AssetResourcesManager.LoadMaterial("paint"));
        // The message for "broken" names the key and not the path "materials/broken", and a key
        // absent from the table gets a wording of its own.
        Assert.Equal(["broken not exist", "paint not in list of materials"], _data.Errors.ToArray());
    }

    [Theory]
    [InlineData("prefabs")]
    [InlineData("materials")]
    [InlineData("sounds")]
    public void Paths_file_needs_all_three_tables(string table)
    {
        var files = DataFixture.ContentFiles();
        var paths = System.Text.Json.Nodes.JsonNode.Parse(files["Paths.json"])!.AsObject();
        // Starts from the complete content files and takes out a single table, so the missing
        // table is the only thing LoadPaths can object to.
        paths.Remove(table);
        files["Paths.json"] = paths.ToJsonString();
        var e = Assert.Throws<ConfigurationException>(() => AssetResourcesManager.LoadPaths(_data.Load(files)));
        Assert.Equal($"Paths.json: {table}: required key missing", e.Message);
    }
}
