using System.Numerics;

namespace Tidefall.Host.Physics;

/// <summary>Where a <see cref="WheelCollider"/> touches the ground and what it pushes with.</summary>
public readonly record struct WheelHit(Collider Collider, Vector3 Point, Vector3 Normal, float Force, float ForwardSlip, float SidewaysSlip);
