using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering;

/// <summary>One mesh of a terrain tree cell with its material, world matrix and world box.</summary>
public readonly record struct TreePartDraw(Mesh Mesh, Material Material, Matrix4x4 Matrix, Bounds Bounds);
