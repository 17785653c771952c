namespace Tidefall.Host.Rendering.Meshes;

/// <summary>The built-in mesh shapes.</summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Quad,
}
