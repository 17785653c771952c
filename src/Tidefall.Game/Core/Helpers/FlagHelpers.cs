namespace Tidefall.Game.Core.Helpers;

/// <summary>Bit-flag tests on plain ints.</summary>
public static class FlagHelpers
{
    public static bool HasAny(int flags, int mask) => (flags & mask) != 0;

    public static void Add(ref int flags, int mask) => flags |= mask;
}
