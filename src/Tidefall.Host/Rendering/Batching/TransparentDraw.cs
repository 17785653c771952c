using System.Numerics;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Rendering.Batching;

/// <summary>One transparent mesh placement, with its distance from the camera for back-to-front order.</summary>
public readonly record struct TransparentDraw(Mesh Mesh, Material Material, Matrix4x4 Matrix, float Distance);
