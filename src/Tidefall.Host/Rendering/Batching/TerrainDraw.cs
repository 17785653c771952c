using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Rendering.Batching;

/// <summary>One terrain chunk to draw, at the chosen level of detail, tinted by the terrain material.</summary>
/// <param name="Seabed">Only triangles under a water that covers them from this camera: a cheaper shading will do.</param>
/// <param name="Distance">From the eye to the chunk's bounds.</param>
public readonly record struct TerrainDraw(Mesh Mesh, Material? Material, bool Seabed = false, float Distance = 0f);
