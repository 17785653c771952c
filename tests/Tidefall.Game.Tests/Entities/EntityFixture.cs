using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Lod;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Level;
using Tidefall.Game.Tests.Saving;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Entities;

/// <summary>
/// A headless host with the game's and the tests' component types, entity templates and asset paths given inline,
/// and a level manager whose registry, LOD manager and view pool the test drives by hand.
/// </summary>
public sealed class EntityFixture : IDisposable
{
    private readonly DataFixture _data;

    /// <param name="objectTemplates">Object templates by asset key, listed in the asset paths.</param>
    /// <param name="placedObjects">The entity templates file, when the test needs its own.</param>
    /// <param name="dataFiles">Further data files by name that replace the fixture's.</param>
    public EntityFixture(IEnumerable<(string Name, string Json)>? objectTemplates = null, string? placedObjects = null,
        IReadOnlyDictionary<string, string>? dataFiles = null)
    {
        Host = HeadlessHost.Create();
        // After the host, whose creation resets every static (the log's listeners too).
        _data = new DataFixture();
        Host.OpenSaveFiles();
        TestSecrets.Configure();
        Journal.Entries.Clear();
        Host.Engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
        Host.Engine.ComponentTypes.RegisterAssembly(typeof(EntityFixture).Assembly);
        var files = DataFixture.ContentFiles();
        var paths = JsonNode.Parse(files["Paths.json"]);
        var prefabs = paths.GetObject("prefabs");
        foreach (var (name, json) in objectTemplates ?? [])
        {
            Host.Engine.Templates.Register("test/" + name, json);
            prefabs.SetField(name, JsonNode.FromString("templates/test/" + name));
        }
        files["Paths.json"] = paths.Print();
        if (placedObjects != null) files["PlacedObjectsData.json"] = placedObjects;
        foreach (var (name, json) in dataFiles ?? new Dictionary<string, string>()) files[name] = json;
        AssetResourcesManager.LoadPaths(_data.Open(files).Registry);
        var managerObject = new SceneObject(Host.Engine, "LevelManager") { KeepAlive = true };
        Manager = managerObject.AddComponent<LevelManager>();
        Manager.Initialize();
        Registry = new LevelEntityRegistry();
        Manager.LevelEntityRegistry = Registry;
        Manager.LodUpdateManager = new LodUpdateManager();
        Manager.EntityViewPool = new EntityViewPool(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public LevelManager Manager { get; }

    public LevelEntityRegistry Registry { get; set; }

    public IEnumerable<string> Errors => _data.Errors;

    /// <summary>A placed-objects file with one group holding each (template name, object template key) pair.</summary>
    public static string PlacedObjects(params (string Name, string Prefab)[] templates)
    {
        var group = new JsonNode(JsonNodeKind.Object);
        foreach (var (name, prefab) in templates)
        {
            var t = new JsonNode(JsonNodeKind.Object);
            t.AddField("prefab", prefab);
            group.AddField(name, t);
        }
        var root = new JsonNode(JsonNodeKind.Object);
        root.AddField("test", group);
        return root.Print();
    }

    public EntityController Create(string templateName)
    {
        var entity = Registry.CreateEntityByTemplateName(templateName, null, false);
        Assert.NotNull(entity);
        return entity;
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }
}
