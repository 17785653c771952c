using System.Numerics;

namespace Tidefall.Game.Player.View;

/// <summary>A ray from a camera: its origin and unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
