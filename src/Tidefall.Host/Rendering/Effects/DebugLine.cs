using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering.Effects;

/// <summary>One recorded development line, in world space.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);
