using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Rendering.Batching;

/// <summary>One mesh of a terrain tree cell with its material, world matrix and world box.</summary>
public readonly record struct TreePartDraw(Mesh Mesh, Material Material, Matrix4x4 Matrix, Bounds Bounds);
