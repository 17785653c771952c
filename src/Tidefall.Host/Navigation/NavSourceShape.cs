namespace Tidefall.Host.Navigation;

/// <summary>The kinds of bake input.</summary>
public enum NavSourceShape
{
    /// <summary>Ground: a heightfield copied at collection time.</summary>
    Heightfield,

    /// <summary>A solid box of <see cref="NavBuildSource.Size"/> under <see cref="NavBuildSource.Transform"/>.</summary>
    Box,

    /// <summary>Triangles in the source's space under <see cref="NavBuildSource.Transform"/>.</summary>
    Mesh,

    /// <summary>Not geometry: walkable ground inside the box takes the source's area.</summary>
    ModifierBox,
}
