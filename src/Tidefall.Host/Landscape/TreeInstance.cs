using System.Numerics;

namespace Tidefall.Host.Landscape;

/// <summary>One tree standing on the terrain: a prototype index, a world position, a turn and scales.</summary>
public readonly record struct TreeInstance(int Prototype, Vector3 Position, float RotationDegrees, float WidthScale, float HeightScale);
