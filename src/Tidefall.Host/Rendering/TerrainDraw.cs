namespace Tidefall.Host.Rendering;

/// <summary>One terrain chunk to draw, at the chosen level of detail, tinted by the terrain material.</summary>
public readonly record struct TerrainDraw(Mesh Mesh, Material? Material);
