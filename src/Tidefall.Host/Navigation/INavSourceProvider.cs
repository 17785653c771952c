namespace Tidefall.Host.Navigation;

/// <summary>Adds bake input from one kind of scene geometry (terrain, physics colliders). Called on the main thread.</summary>
public interface INavSourceProvider
{
    /// <summary>Adds sources that may overlap <paramref name="bounds"/> on the layers of <paramref name="layerMask"/>, with <paramref name="defaultArea"/>.</summary>
    void CollectSources(NavBounds bounds, int layerMask, int defaultArea, List<NavBuildSource> results);
}
