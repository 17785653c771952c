namespace Tidefall.Host.Rendering.Meshes;

/// <summary>The built-in mesh shapes.</summary>
public enum PrimitiveShape
{
    /// <summary>A box.</summary>
    Box,
    /// <summary>A sphere.</summary>
    Sphere,
    /// <summary>An upright cylinder.</summary>
    Cylinder,
    /// <summary>An upright capsule.</summary>
    Capsule,
    /// <summary>An upright cone.</summary>
    Cone,
    /// <summary>A flat plane facing up.</summary>
    Plane,
    /// <summary>A flat quad facing -Z.</summary>
    Quad,
}
