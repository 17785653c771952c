using System.Numerics;

namespace Tidefall.Game.Core.Weapons;

/// <summary>Where a weapon sits when aimed by hand, and the field of view then.</summary>
public readonly record struct ManualAimData(Vector3 AimPosition, Vector3 AimRotation, float AimFieldOfView);
