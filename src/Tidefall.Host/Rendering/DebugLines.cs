using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering;

/// <summary>
/// Lines for development views: recorded only while <see cref="Enabled"/>, drawn over the scene by the window
/// backend and dropped at the start of every frame, so callers add them again each frame they want them.
/// </summary>
public static class DebugLines
{
    private static readonly List<DebugLine> Recorded = [];

    static DebugLines() => StaticReset.Register(static () =>
    {
        Enabled = false;
        Recorded.Clear();
    });

    /// <summary>Off in play: adding a line then costs nothing.</summary>
    public static bool Enabled { get; set; }

    public static IReadOnlyList<DebugLine> Lines => Recorded;

    public static void Add(Vector3 from, Vector3 to, Color color)
    {
        if (Enabled) Recorded.Add(new DebugLine(from, to, color));
    }

    internal static void Clear() => Recorded.Clear();
}
