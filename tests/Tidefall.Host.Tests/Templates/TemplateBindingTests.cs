/*
 * Checks how JSON templates become scene objects: values bound onto component fields, error
 * messages that carry a path, nested templates with overrides, and lookup by content key. The
 * binding tests go through Build, which wraps a fragment of component fields in a one-root
 * template, registers it as "test" and instantiates it; the others supply whole templates
 * themselves. Sample is the component being filled, and the constructor has to register its type
 * before a template can name it. xUnit creates a new instance of the test class for each case, so
 * templates registered in one case are not seen by the next.
 */
using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Templates;

public enum Mood { Calm, Angry }

public sealed class Stats
{
    public int Health;
    public List<string> Tags = [];
}

/// <summary>
/// The tests write JSON keys in camel case, so "count" fills Count, while error messages quote the
/// key as it was written. A renamed member therefore needs its key changed in the JSON and in the
/// expected messages.
/// </summary>
public sealed class Sample : Component
{
    public int Count;
    public float Speed;
    public bool Flag;
    public string Label = "";
    public Mood Mood;
    public Vector3 Offset;
    public Quaternion Turn = Quaternion.Identity;
    public Color Tint;
    public int[] Numbers = [];
    public Stats Stats = new();
    public Dictionary<string, float> Weights = [];
    public SceneObject? Target;
    public Transform? Anchor;
    public Sample? Peer;
    public Template? Spawn;

    /// <summary>
    /// The setter is private, so the attribute marks the property for binding; the "secret": 2
    /// entry relies on it.
    /// </summary>
    [TemplateField]
    public float Secret { get; private set; }

    public int CreatedCount;

    /// <summary>
    /// Copies Count as it stands when the hook runs: 3 shows that the fields were bound first,
    /// while 0 would mean the hook came too early.
    /// </summary>
    protected internal override void OnCreated() => CreatedCount = Count;
}

public sealed class TemplateBindingTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public TemplateBindingTests() => _host.Engine.ComponentTypes.Register(typeof(Sample));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fields text is pasted after a comma, so it must hold at least one JSON member and no
    /// trailing comma; children is the inside of an array and may stay empty. With the $$ raw
    /// string, double braces are placeholders and single braces are plain JSON.
    /// </summary>
    private SceneObject Build(string fields, string children = "")
    {
        _host.Engine.Templates.Register("test", $$"""
            { "name": "Root", "components": [ { "type": "Sample", {{fields}} } ], "children": [ {{children}} ] }
            """);
        return _host.Engine.Templates.Instantiate("test");
    }

    [Fact]
    public void Binds_every_kind_of_value_before_the_created_hook()
    {
        _host.Engine.Templates.Register("other", """{ "name": "Other" }""");
        // The references name objects that appear later in the same JSON: a path below the root
        // for target and anchor, and "path:type" for peer. They can only resolve once the child
        // objects exist.
        var root = Build("""
            "count": 3, "speed": 1.5, "flag": true, "label": "hi", "mood": "angry", "offset": [1, 2, 3],
            "turn": [0, 90, 0], "tint": "#FF000080", "numbers": [4, 5], "stats": { "health": 7, "tags": ["a"] },
            "weights": { "x": 0.5 }, "target": { "$object": "Child" }, "anchor": { "$object": "Child/Leaf" },
            "peer": { "$component": "Child:Sample" }, "spawn": { "$template": "other" }, "secret": 2, "enabled": false
            """, """{ "name": "Child", "components": [ { "type": "Sample" } ], "children": [ { "name": "Leaf" } ] }""");
        var s = root.GetComponent<Sample>()!;
        Assert.Equal((3, 1.5f, true, "hi", Mood.Angry), (s.Count, s.Speed, s.Flag, s.Label, s.Mood));
        Assert.Equal(new Vector3(1, 2, 3), s.Offset);
        // A turn of 90 degrees about Y carries +Z onto +X. Comparing the rotated vector within a
        // tolerance avoids depending on exact quaternion components.
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, s.Turn)) < 1e-5f);
        // The last two hex digits are alpha: 0x80 is 128, hence 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), s.Tint);
        Assert.Equal([4, 5], s.Numbers);
        Assert.Equal((7, "a"), (s.Stats.Health, s.Stats.Tags[0]));
        Assert.Equal(0.5f, s.Weights["x"]);
        Assert.Equal("Child", s.Target!.Name);
        Assert.Equal("Leaf", s.Anchor!.SceneObject.Name);
        Assert.Same(root.Transform.Find("Child")!.SceneObject.GetComponent<Sample>(), s.Peer);
        Assert.Equal("other", s.Spawn!.Key);
        Assert.Equal(2f, s.Secret);
        Assert.False(s.Enabled);
        Assert.Equal(3, s.CreatedCount);
    }

    /// <summary>
    /// The location in the message follows the nesting of the value: a nested member adds ".hp" and
    /// an array element adds "[1]". The expected text starts at the component, because the file and
    /// object prefix is the same in each case.
    /// </summary>
    [Theory]
    [InlineData("\"count\": 1.5", "Sample.count: 1.5 is not a whole number in the range of Int32")]
    [InlineData("\"count\": \"3\"", "Sample.count: expected a number")]
    [InlineData("\"mood\": \"happy\"", "Sample.mood: 'happy' is not a Mood (one of Calm, Angry)")]
    [InlineData("\"offset\": [1, 2]", "Sample.offset: expected an array of 3 numbers")]
    [InlineData("\"tint\": \"#12\"", "Sample.tint: '#12' is not a #RRGGBB or #RRGGBBAA colour")]
    [InlineData("\"missing\": 1", "Sample.missing: no field 'missing' on Sample")]
    [InlineData("\"stats\": { \"hp\": 1 }", "Sample.stats.hp: no field 'hp' on Stats")]
    [InlineData("\"numbers\": [1, \"x\"]", "Sample.numbers[1]: expected a number")]
    [InlineData("\"target\": { \"$object\": \"Nope\" }", "Sample.target: no object at path 'Nope'")]
    [InlineData("\"peer\": { \"$component\": \".:Transform\" }", "Sample.peer: unknown component type 'Transform'")]
    [InlineData("\"spawn\": { \"$template\": \"ghost\" }", "Sample.spawn: unknown template 'ghost'")]
    [InlineData("\"flag\": null", "Sample.flag: null is not a Boolean")]
    public void Bad_fields_name_file_object_component_and_field(string fields, string expected)
    {
        var ex = Assert.Throws<TemplateException>(() => Build(fields));
        Assert.Equal($"templates/test.json: Root: {expected}", ex.Message);
        // A failed build leaves nothing behind.
        _host.Step();
        // The check comes after a frame has run, so an object whose removal waits for the frame is
        // gone by then as well.
        Assert.Empty(_host.Engine.Objects.Roots);
    }

    /// <summary>
    /// A child without a name of its own is reported under its template key, which is why the path
    /// reads "R/bad" and "R/none". The self-reference case must end in an error instead of endless
    /// nesting.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "R", "components": [ { "type": "Nope" } ] }""", "templates/bad.json: R: Nope: unknown component type")]
    [InlineData("""{ "name": "R", "colour": 1 }""", "templates/bad.json: R: unknown key 'colour'")]
    [InlineData("""{ "name": "R", "layer": 40 }""", "templates/bad.json: R: 'layer' must be an integer 0 to 31")]
    [InlineData("""{ "name": "R", "children": [ { "template": "bad" } ] }""", "templates/bad.json: R/bad: template 'bad' contains itself")]
    [InlineData("""{ "name": "R", "children": [ { "template": "none" } ] }""", "templates/bad.json: R/none: no template 'none'")]
    [InlineData("""{ "name": "R", """, "templates/bad.json: not valid JSON")]
    public void Bad_structure_is_reported_with_the_path(string json, string expectedStart)
    {
        // Both calls sit inside the lambda, so the test holds whether the fault is found on
        // registering or on instantiating. Only the start of the message is compared, which leaves
        // room for further detail after it.
        var ex = Assert.Throws<TemplateException>(() =>
        {
            _host.Engine.Templates.Register("bad", json);
            _host.Engine.Templates.Instantiate("bad");
        });
        Assert.StartsWith(expectedStart, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Nested_templates_take_overrides_and_the_root_pose_is_local_to_the_parent()
    {
        _host.Engine.Templates.Register("part", """
            { "name": "Part", "position": [0, 1, 0], "components": [ { "type": "Sample", "count": 1, "label": "base" } ] }
            """);
        _host.Engine.Templates.Register("whole", """
            { "name": "Whole", "position": [5, 0, 0], "children": [
              { "template": "part", "name": "Left", "components": [ { "type": "Sample", "count": 2 } ] },
              { "template": "part", "name": "Right" } ] }
            """);
        // The three offsets lie on different axes, so each can be read off the result: parent z 10
        // plus root x 5 gives (5, 0, 10), and the part's own y 1 then makes Left (5, 1, 10).
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(0, 0, 10);
        var whole = _host.Engine.Templates.Instantiate("whole", parent.Transform);
        Assert.Equal(new Vector3(5, 0, 10), whole.Transform.Position);
        var left = whole.Transform.Find("Left")!.SceneObject;
        // The override replaces count alone; label keeps "base" from the nested template.
        Assert.Equal((2, "base"), (left.GetComponent<Sample>()!.Count, left.GetComponent<Sample>()!.Label));
        // Naming Sample again merges into the existing component instead of adding a second one.
        Assert.Single(left.Components);
        // Right still has the count of 1, so the override on Left did not change the shared "part"
        // template.
        Assert.Equal(1, whole.Transform.Find("Right")!.SceneObject.GetComponent<Sample>()!.Count);
        Assert.Equal(new Vector3(5, 1, 10), left.Transform.Position);
    }

    [Fact]
    public void Templates_load_from_content_by_key()
    {
        // The key is the path below "templates/" without ".json", with the subfolder kept:
        // "props/rock".
        _host.Memory.Add("templates/props/rock.json", """{ "name": "Rock", "tag": "Stone", "layer": 4 }""");
        Assert.Equal(["props/rock"], _host.Engine.Templates.Keys);
        var rock = _host.Engine.Templates.Instantiate("props/rock");
        Assert.Equal(("Rock", "Stone", 4), (rock.Name, rock.Tag, rock.Layer));
        // Find answers an unknown key with null, where a child that names one makes the build
        // throw.
        Assert.Null(_host.Engine.Templates.Find("props/none"));
    }
}
