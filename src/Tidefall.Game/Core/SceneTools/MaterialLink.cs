using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>Points at one material slot of a renderer.</summary>
public sealed class MaterialLink
{
    public MeshRenderer? Renderer { get; set; }

    public int MaterialIndex { get; set; }

    /// <summary>The renderer's own copy of the material in the slot; an index outside the list throws.</summary>
    public Material GetMaterial() => Linked.Materials[MaterialIndex];

    /// <summary>Puts <paramref name="material"/> into the slot of the shared list; an index outside the list throws.</summary>
    public void SetSharedMaterial(Material material)
    {
        var materials = new List<Material>(Linked.SharedMaterials);
        materials[MaterialIndex] = material;
        Linked.SharedMaterials = materials;
    }

    private MeshRenderer Linked => Renderer ?? throw new InvalidOperationException("MaterialLink has no renderer");
}
