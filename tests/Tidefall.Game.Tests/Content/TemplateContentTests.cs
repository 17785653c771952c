/*
 * Holds the content files to each other and to the component types that build them. The lighter
 * tests only parse JSON: they follow a key through the prefabs table of Paths.json to a template
 * file and look at what it says. The heavier ones start a headless host and really load materials
 * or instantiate templates, the latter through BuildAll, which registers the game's types, builds
 * every key and returns the problems as text. Checks that walk many entries gather their findings
 * in a list and assert once at the end, so a single run shows them together.
 */
using System.Text.Json;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Player.Weapons.Melee;
using Tidefall.Game.Ui.Effects;
using Tidefall.Host.Logging;
using Tidefall.Host.Platform;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Content;

// Builds every object template the content holds, with the game's and the host's component types, and gathers each
// problem as "file: key: message" where the game would stop at the first one it met.
public sealed class TemplateContentTests
{
    /// <summary>
    /// Paths.json writes this prefix in front of each template path. It is cut off before the rest
    /// is joined to TemplateLibrary.Folder, so "templates/placed/crate" becomes "placed/crate" plus
    /// ".json" inside that folder.
    /// </summary>
    private const string Prefix = "templates/";

    // Views, panels and atlases come from the UI toolkit's own files.
    private static readonly string[] NotObjectTemplates = ["templates/ui/", "templates/atlases/"];

    private static string ContentFolder => Path.Combine(DataFixture.RepoRoot, "content");

    [Fact]
    public void Every_object_template_the_paths_name_has_a_file()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "data", "Paths.json")));
        var errors = new List<string>();
        foreach (var entry in doc.RootElement.GetProperty("prefabs").EnumerateObject())
        {
            var path = entry.Value.GetString() ?? "";
            // The skip goes by the path and not by the key, and comes before the file lookup, so
            // UI and atlas entries are not checked here.
            if (NotObjectTemplates.Any(p => path.StartsWith(p, StringComparison.Ordinal))) continue;
            var file = Path.Combine(ContentFolder, TemplateLibrary.Folder, path[Prefix.Length..] + ".json");
            if (!path.StartsWith(Prefix, StringComparison.Ordinal) || !File.Exists(file))
                errors.Add($"Paths.json: prefabs.{entry.Name}: no template file for '{path}'");
        }
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Every_material_the_paths_name_loads_from_its_file()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "data", "Paths.json")));
        using var host = HeadlessHost.FromFolder(ContentFolder);
        HostServices.Install(host.Engine);
        var errors = new List<string>();
        // A material can also fail with no more than a logged error, so those count beside the
        // null result below. One bad entry may therefore give two lines, and the logged one
        // carries only its own message, not the key.
        Log.MessageReceived += (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        foreach (var entry in doc.RootElement.GetProperty("materials").EnumerateObject())
        {
            if (host.Engine.Assets.Get<Material>(entry.Value.GetString() ?? "") == null)
                errors.Add($"Paths.json: materials.{entry.Name}: no material file for '{entry.Value.GetString()}'");
        }
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    /// <summary>The effects of mining hits and of a used-up stone or log pile come from the level's particle pool.</summary>
    [Theory]
    [InlineData(MeleeWeaponController.TreeMineEffect)]
    [InlineData(MeleeWeaponController.StoneMineEffect)]
    [InlineData("VfxStoneDestroy")]
    [InlineData("VfxWoodLogsDestroy")]
    public void Every_pooled_effect_template_can_be_pooled(string key)
    {
        using var paths = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "data", "Paths.json")));
        // A key missing from the prefabs table makes GetProperty throw, so a renamed effect fails
        // here before any file is opened.
        var file = Path.Combine(ContentFolder, TemplateLibrary.Folder, paths.RootElement.GetProperty("prefabs").GetProperty(key).GetString()![Prefix.Length..] + ".json");
        using var template = JsonDocument.Parse(File.ReadAllText(file));
        // Only the components of the template's root object are searched; a controller on a child
        // would not satisfy this.
        Assert.Contains(template.RootElement.GetProperty("components").EnumerateArray(), c => c.GetProperty("type").GetString() == nameof(PoolableParticleController));
    }

    [Fact]
    public void Every_entity_template_object_carries_a_controller_named_after_it()
    {
        using var paths = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "data", "Paths.json")));
        using var placed = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "data", "PlacedObjectsData.json")));
        var prefabs = paths.RootElement.GetProperty("prefabs");
        var errors = new List<string>();
        // The placed data nests two levels, group and then entity, and the groups are flattened
        // away. The entity's property name is the name its controller must carry.
        foreach (var entity in placed.RootElement.EnumerateObject().SelectMany(group => group.Value.EnumerateObject()))
        {
            var prefab = entity.Value.GetProperty("prefab").GetString()!;
            var file = Path.Combine(ContentFolder, TemplateLibrary.Folder, prefabs.GetProperty(prefab).GetString()![Prefix.Length..] + ".json");
            using var template = JsonDocument.Parse(File.ReadAllText(file));
            // Optional keys are read with TryGetProperty, so a root without components, or a
            // controller without templateName, becomes a reported problem instead of an exception.
            // Two entities sharing one prefab each need an EntityController with their own name on
            // that root.
            var named = template.RootElement.TryGetProperty("components", out var components) && components.EnumerateArray().Any(c =>
                c.GetProperty("type").GetString() == nameof(EntityController)
                && c.TryGetProperty("templateName", out var name) && name.GetString() == entity.Name);
            if (!named) errors.Add($"PlacedObjectsData.json: {entity.Name}: the root of '{prefab}' has no EntityController named '{entity.Name}'");
        }
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Every_shipped_template_builds_with_the_game_and_host_components()
    {
        using var host = HeadlessHost.FromFolder(ContentFolder);
        var errors = BuildAll(host);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Every_broken_template_is_reported_at_once_by_file_and_key()
    {
        using var host = HeadlessHost.Create();
        // One sound template and three that break at different stages: an unknown component name,
        // a capsule whose height of 0.4 is below the 1.0 its two 0.5 radius caps take up, and a
        // child that refers to a template nobody added.
        host.Memory
            .Add("templates/placed/good.json", """{"name": "good", "components": [{"type": "BoxCollider", "size": [1, 1, 1]}]}""")
            .Add("templates/placed/typo.json", """{"name": "typo", "components": [{"type": "BoxColider"}]}""")
            .Add("templates/placed/thin.json",
                """{"name": "thin", "components": [{"type": "MeshRenderer", "primitive": {"shape": "Capsule", "radius": 0.5, "height": 0.4}}]}""")
            .Add("templates/items/nested.json", """{"name": "nested", "children": [{"template": "items/missing"}]}""");

        var errors = BuildAll(host);

        // Three problems from four templates show that the good one adds nothing and that building
        // goes on after each failure.
        Assert.Equal(3, errors.Count);
        Assert.Contains(errors, e => e.StartsWith("templates/placed/typo.json: typo: BoxColider: unknown component type", StringComparison.Ordinal));
        // This one starts with the template key "placed/thin" because it arrives through the log
        // and OnLog puts the key in front. The other two are TemplateException messages, which
        // bring their own file and object path.
        Assert.Contains(errors, e => e.StartsWith("templates/placed/thin.json: placed/thin: MeshRenderer on 'thin': bad Capsule primitive", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith("templates/items/nested.json: nested/items/missing: no template 'items/missing'", StringComparison.Ordinal));
    }

    private static List<string> BuildAll(HeadlessHost host)
    {
        var engine = host.Engine;
        // Templates name components by type name, so the game's assembly must be registered before
        // the first Instantiate, or its components would count as unknown.
        engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
        HostServices.Install(engine);
        var errors = new List<string>();
        var current = "";
        void OnLog(string message, string stack, LogType type)
        {
            // The local function captures the variable current, not its value, so a message is
            // filed under whichever template is being built when it is logged.
            if (type is LogType.Error or LogType.Exception) errors.Add($"{TemplateLibrary.Folder}/{current}.json: {current}: {message}");
        }
        Log.MessageReceived += OnLog;
        try
        {
            foreach (var key in engine.Templates.Keys)
            {
                // Must be set before Instantiate, or errors logged while building would be blamed
                // on the previous template.
                current = key;
                try
                {
                    var root = engine.Templates.Instantiate(key);
                    // Meshes are built on first draw; build them here so a bad primitive shows now.
                    foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) _ = renderer.ResolvedMesh;
                    root.Destroy();
                }
                catch (TemplateException ex)
                {
                    // The message already names file and key, so it is added as it is. Only
                    // TemplateException is caught; another exception type ends the run.
                    errors.Add(ex.Message);
                }
            }
        }
        finally
        {
            // Unsubscribing in the finally block keeps the handler from outliving this run even
            // when an unexpected exception leaves the loop.
            Log.MessageReceived -= OnLog;
        }
        return errors;
    }
}
