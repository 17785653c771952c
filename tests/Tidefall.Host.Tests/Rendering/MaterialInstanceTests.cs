/*
 * Pins down who owns a material: a renderer, a loaded asset or a set of equal template entries.
 * The tests mostly compare references, because sharing means getting the same object back and not
 * just equal values. Reading Materials gives a renderer its own copies, while SharedMaterials
 * exposes the objects it has in common with others. Each test gets a fresh headless host, which
 * supplies the in-memory files, assets and templates.
 */
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Rendering;

public sealed class MaterialInstanceTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Per_renderer_copies_follow_swapped_slots_and_never_touch_a_shared_list()
    {
        var red = new Material { Name = "red" };
        var blue = new Material { Name = "blue" };
        var shared = new List<Material> { red, blue };
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterials = shared;
        b.SharedMaterials = shared;

        // Reading Materials is what makes the copies; their names gain the suffix " (Instance)",
        // while the shared list keeps red and blue.
        var copies = a.Materials;
        Assert.Equal(["red (Instance)", "blue (Instance)"], copies.Select(m => m.Name));
        Assert.Same(red, shared[0]);
        Assert.Same(shared, b.SharedMaterials);

        var first = copies[0];
        // Only slot 1 differs in the new list, so slot 0 must give back the earlier copy and slot
        // 1 must get a new one made from green.
        var swapped = new List<Material>(a.SharedMaterials) { [1] = new Material { Name = "green" } };
        a.SharedMaterials = swapped;
        Assert.Same(first, a.Materials[0]);
        Assert.Equal("green (Instance)", a.Materials[1].Name);
    }

    [Fact]
    public void Material_files_load_once_as_shared_assets_and_a_broken_one_is_logged_by_name()
    {
        var errors = new List<string>();
        Logging.Log.MessageReceived += (m, _, t) => { if (t == Logging.LogType.Error) errors.Add(m); };
        _host.Memory.Add("materials/glow.json", """{ "color": "#ff0000", "floats": { "_Power": 2 } }""");
        // The key is spelled "colour" where the working file has "color", and that unknown key is
        // what the error must mention.
        _host.Memory.Add("materials/broken.json", """{ "colour": "#ff0000" }""");
        RenderingSetup.Install(_host.Engine);

        var glow = _host.Engine.Assets.Get<Material>("materials/glow");
        Assert.NotNull(glow);
        Assert.Equal(("glow", 2f), (glow.Name, glow.GetFloat(Material.PowerParameter)));
        Assert.Same(glow, _host.Engine.Assets.Get<Material>("materials/glow"));
        Assert.Null(_host.Engine.Assets.Get<Material>("materials/missing"));
        // A broken file gives null just as a missing one does, so the logged path and key are what
        // tell the two apart.
        Assert.Null(_host.Engine.Assets.Get<Material>("materials/broken"));
        Assert.Contains(errors, e => e.StartsWith("materials/broken.json:") && e.Contains("colour"));
    }

    [Fact]
    public void Inline_template_materials_are_shared_by_value_until_one_is_changed()
    {
        // With two dollar signs only double braces interpolate, so the single braces of the JSON
        // stay literal.
        static string Prop(string color) => $$"""
            { "name": "Prop", "components": [ { "type": "MeshRenderer", "primitive": { "shape": "Box" },
              "sharedMaterials": [ { "name": "bark", "color": "{{color}}", "floats": { "_Power": 2 } } ] } ] }
            """;
        var templates = _host.Engine.Templates;
        templates.Register("log", Prop("#6b4a2f"));
        templates.Register("stump", Prop("#6b4a2f"));
        templates.Register("birch", Prop("#e0e0d8"));
        // Each call instantiates the template anew, so equal references mean sharing across
        // separate objects.
        Material First(string key) => templates.Instantiate(key).GetComponent<MeshRenderer>()!.SharedMaterials[0];

        var shared = First("log");
        Assert.Same(shared, First("log"));
        Assert.Same(shared, First("stump"));
        Assert.NotSame(shared, First("birch"));

        // A renderer's own copy leaves the shared one alone.
        var tinted = templates.Instantiate("log").GetComponent<MeshRenderer>()!;
        tinted.Materials[0].Color = Mathematics.Color.Red;
        Assert.NotEqual(Mathematics.Color.Red, shared.Color);

        // Whoever changes the shared one changes it for its holders, but new instances get the template's value.
        shared.Color = Mathematics.Color.Red;
        var fresh = First("log");
        Assert.NotSame(shared, fresh);
        Assert.Equal(Mathematics.Color.TryParseHex("#6b4a2f", out var bark) ? bark : default, fresh.Color);
        // Sharing resumes around the unchanged material: a different template with equal values
        // now gets the fresh one.
        Assert.Same(fresh, First("stump"));
    }
}
