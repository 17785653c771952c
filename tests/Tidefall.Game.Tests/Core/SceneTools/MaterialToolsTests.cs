/*
 * Covers the small material helpers: a component that sets a render queue, a lookup by material
 * name and a link to one material slot. The tests turn on the difference between shared materials,
 * which are the assets themselves, and a renderer's own copies, whose names carry the suffix "
 * (Instance)". Each test builds its renderer from a list of names, where the position in the list
 * is the slot index.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.SceneTools;

public sealed class MaterialToolsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    private static MeshRenderer Renderer(params string[] materials)
    {
        var renderer = new SceneObject("mesh").AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [.. materials.Select(n => new Material { Name = n })];
        return renderer;
    }

    [Fact]
    public void Water_editor_puts_the_shared_material_into_its_queue_every_frame()
    {
        var water = Renderer("water");
        var shared = water.SharedMaterial!;
        var editor = water.SceneObject.AddComponent<RenderQueueWaterEditor>();
        Assert.Equal(2800, editor.RenderQueueIndex);

        _host.Step();
        Assert.Equal(2800, shared.RenderQueue);
        // Both the material and the index change after the first frame, so 2900 can appear only if
        // the component writes again on a later frame.
        shared.RenderQueue = 3000;
        editor.RenderQueueIndex = 2900;
        _host.Step();
        Assert.Equal(2900, shared.RenderQueue);
    }

    [Fact]
    public void Instance_material_is_found_by_its_original_name()
    {
        var renderer = Renderer("glass", "frame");
        // The lookup expects the name without the suffix; passing the suffixed name finds nothing.
        Assert.Same(renderer.Materials[1], CommonHelpers.FindInstanceMaterial(renderer, "frame"));
        Assert.Null(CommonHelpers.FindInstanceMaterial(renderer, "frame (Instance)"));
        Assert.Null(CommonHelpers.FindInstanceMaterial(renderer, "steel"));
    }

    [Fact]
    public void Material_link_reads_the_own_copy_and_replaces_one_shared_slot()
    {
        var renderer = Renderer("screen_off", "case");
        var link = new MaterialLink { Renderer = renderer, MaterialIndex = 0 };
        Assert.Equal("screen_off (Instance)", link.GetMaterial().Name);

        var on = new Material { Name = "screen_on" };
        var before = renderer.SharedMaterials;
        link.SetSharedMaterial(on);

        Assert.Same(on, renderer.SharedMaterials[0]);
        Assert.Same(before[1], renderer.SharedMaterials[1]);
        Assert.NotSame(before, renderer.SharedMaterials);
        // The renderer has two slots, so 2 is the first index past the end. Both the setter and
        // the getter reject a bad index by throwing.
        Assert.Throws<ArgumentOutOfRangeException>(() => new MaterialLink { Renderer = renderer, MaterialIndex = 2 }.SetSharedMaterial(on));
        Assert.Throws<ArgumentOutOfRangeException>(() => new MaterialLink { Renderer = renderer, MaterialIndex = -1 }.GetMaterial());
    }
}
