/*
 * Supplies an immutable integer pair with arithmetic and value equality. Both Equals methods and
 * != go through ==, so the definition of equality sits in one place, and GetHashCode uses the same
 * two fields to keep map lookups consistent with it.
 */
using System.Numerics;

namespace Tidefall.Game.Core.Helpers;

/// <summary>A pair of ints; cluster coordinates use it as a map key.</summary>
public readonly struct IntVector2 : IEquatable<IntVector2>
{
    public IntVector2(int x, int y)
    {
        X = x;
        Y = y;
    }

    public int X { get; }

    public int Y { get; }

    /// <summary>
    /// (3, 4) gives 25; the sum is an int, so 46341 on one axis alone is already too large for it.
    /// </summary>
    public int SqrMagnitude => X * X + Y * Y;

    public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>Adds the float vector with its fractions dropped toward zero.</summary>
    public static IntVector2 operator +(IntVector2 a, Vector2 v) => new(a.X + (int)v.X, a.Y + (int)v.Y);

    public static IntVector2 operator -(IntVector2 a, IntVector2 b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>
    /// Fractions are cut before subtracting: (5, 5) - (1.9, -1.9) gives (4, 6).
    /// </summary>
    public static IntVector2 operator -(IntVector2 a, Vector2 v) => new(a.X - (int)v.X, a.Y - (int)v.Y);

    public static IntVector2 operator *(IntVector2 a, int k) => new(a.X * k, a.Y * k);

    public static bool operator ==(IntVector2 a, IntVector2 b) => a.X == b.X && a.Y == b.Y;

    public static bool operator !=(IntVector2 a, IntVector2 b) => !(a == b);

    public bool Equals(IntVector2 other) => this == other;

    public override bool Equals(object? obj) => obj is IntVector2 other && this == other;

    /// <summary>
    /// The multiplier makes order matter: (1, 2) hashes to 399 and (2, 1) to 795. Overflow simply
    /// wraps.
    /// </summary>
    public override int GetHashCode() => unchecked((X * 397) ^ Y);

    public override string ToString() => $"({X}, {Y})";
}
