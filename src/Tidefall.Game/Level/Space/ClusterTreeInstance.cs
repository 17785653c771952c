using System.Numerics;

namespace Tidefall.Game.Level.Space;

/// <summary>A terrain tree filed under a cluster: its world position, height scale and index in the terrain.</summary>
public readonly record struct ClusterTreeInstance(Vector3 Position, float HeightScale, int Index);
