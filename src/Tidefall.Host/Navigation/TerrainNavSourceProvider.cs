/*
 * Appends a ground source to the caller's list for each active terrain whose layer is in the mask
 * and whose box meets the bake bounds.
 */
using Tidefall.Host.Landscape;

namespace Tidefall.Host.Navigation;

/// <summary>Collects the enabled terrains' heightfields of one engine.</summary>
public sealed class TerrainNavSourceProvider(Engine engine) : INavSourceProvider
{
    /// <inheritdoc/>
    public void CollectSources(NavBounds bounds, int layerMask, int defaultArea, List<NavBuildSource> results)
    {
        foreach (var terrain in Terrain.ActiveTerrainsIn(engine))
        {
            // A terrain on layer 3 tests bit 8, so a mask of -1 admits every layer.
            if (terrain.Heightfield is not { } field || (layerMask & (1 << terrain.SceneObject.Layer)) == 0) continue;
            var min = field.Origin with { Y = field.MinHeight };
            // The field's Size is two-dimensional, so its Y extends along world Z.
            var max = new System.Numerics.Vector3(field.Origin.X + field.Size.X, field.MaxHeight, field.Origin.Z + field.Size.Y);
            if (bounds.Intersects(min, max)) results.Add(NavBuildSource.Ground(field, defaultArea, terrain.SceneObject));
        }
    }
}
