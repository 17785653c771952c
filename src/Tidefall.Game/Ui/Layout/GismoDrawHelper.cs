using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Effects;

namespace Tidefall.Game.Ui.Layout;

/// <summary>Debug shapes drawn as development lines; they show only where development lines are switched on.</summary>
public static class GismoDrawHelper
{
    public static void DrawCube(Vector3 center, float edge, Color color) => DrawBox(center, new Vector3(edge * 0.5f), color);

    /// <summary>The 12 edges of the axis-aligned box from centre − half extents to centre + half extents.</summary>
    public static void DrawBox(Vector3 center, Vector3 halfExtents, Color color)
    {
        var min = center - halfExtents;
        var max = center + halfExtents;
        Span<Vector3> c =
        [
            new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z),
            new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z), new(min.X, max.Y, max.Z),
        ];
        for (var i = 0; i < 4; i++)
        {
            var next = (i + 1) % 4;
            DebugLines.Add(c[i], c[next], color);
            DebugLines.Add(c[i + 4], c[next + 4], color);
            DebugLines.Add(c[i], c[i + 4], color);
        }
    }

    public static void DrawRay(Vector3 start, Vector3 direction, Color color) => DebugLines.Add(start, start + direction, color);
}
