/*
 * Checks that ModelSnapshot.Take reads the parts, bounds and content hash of a registered template
 * without leaving an object in the engine. The Model helper registers a two-part axe whose head
 * colour and position vary, so tests can change one visible property at a time. Take returns null
 * for a template with nothing to draw.
 */
using System.Numerics;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Testing;
using Tidefall.Host.Tests.Templates;

namespace Tidefall.Host.Tests.Rendering;

public sealed class ModelSnapshotTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    /// <summary>
    /// The templates name a component of type Sample, so the type is registered before any of them
    /// is instantiated.
    /// </summary>
    public ModelSnapshotTests() => _host.Engine.ComponentTypes.Register(typeof(Sample));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The head is inactive on purpose: a snapshot must still include it.
    /// </summary>
    private void Model(string key, string color, float x = 0.5f) => _host.Engine.Templates.Register(key, $$"""
        { "name": "Axe", "components": [ { "type": "Sample", "count": 3 } ], "children": [
          { "name": "Handle", "components": [ { "type": "MeshRenderer", "primitive": { "shape": "Box", "size": [0.1, 1, 0.1] },
            "sharedMaterials": [ { "name": "wood", "color": "#8b5a2b" } ] } ] },
          { "name": "Head", "position": [{{x}}, 0.5, 0], "active": false, "components": [ { "type": "MeshRenderer",
            "primitive": { "shape": "Box", "size": [0.4, 0.2, 0.1] }, "sharedMaterials": [ { "name": "metal", "color": "{{color}}" } ] } ] } ] }
        """);

    [Fact]
    public void A_snapshot_reads_every_mesh_without_running_the_model_and_leaves_nothing_behind()
    {
        Model("axe", "#aaaaaa");
        var still = _host.Engine.Templates.InstantiateInactive("axe");
        Assert.Equal(0, still.GetComponent<Sample>()!.CreatedCount);
        _host.Engine.Lifecycle.DestroyNow(still);
        // Counted after the trial instance is destroyed, so a later difference could come only
        // from Take.
        var roots = _host.Engine.Objects.Roots.Count;

        var snapshot = ModelSnapshot.Take(_host.Engine, "axe")!;
        Assert.Equal(2, snapshot.Parts.Count);
        // The minimum is half the handle size, negated. The maximum comes from the head: centre
        // (0.5, 0.5, 0) plus half its size (0.2, 0.1, 0.05) gives (0.7, 0.6, 0.05).
        Assert.Equal(new Vector3(-0.05f, -0.5f, -0.05f), snapshot.Bounds.Min);
        Assert.Equal(new Vector3(0.7f, 0.6f, 0.05f), snapshot.Bounds.Max);
        Assert.Equal(roots, _host.Engine.Objects.Roots.Count);
    }

    [Fact]
    public void The_hash_follows_the_look_and_nothing_else()
    {
        Model("a", "#aaaaaa");
        // Only the template key differs from "a", so the key must not enter the hash.
        Model("same", "#aaaaaa");
        Model("recoloured", "#aa0000");
        Model("moved", "#aaaaaa", x: 0.6f);
        var hash = ModelSnapshot.Take(_host.Engine, "a")!.ContentHash;
        Assert.Equal(hash, ModelSnapshot.Take(_host.Engine, "same")!.ContentHash);
        Assert.NotEqual(hash, ModelSnapshot.Take(_host.Engine, "recoloured")!.ContentHash);
        Assert.NotEqual(hash, ModelSnapshot.Take(_host.Engine, "moved")!.ContentHash);
        _host.Engine.Templates.Register("empty", """{ "name": "Nothing" }""");
        Assert.Null(ModelSnapshot.Take(_host.Engine, "empty"));
    }
}
