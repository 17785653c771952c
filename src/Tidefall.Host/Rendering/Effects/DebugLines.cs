using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering.Effects;

/// <summary>
/// Lines for development views: recorded only while <see cref="Enabled"/>, drawn over the scene by the window
/// backend and dropped when the next frame starts, so callers add them again each frame they want them. The lines
/// belong to the current engine.
/// </summary>
public static class DebugLines
{
    /// <summary>Off in play: adding a line then costs nothing.</summary>
    public static bool Enabled
    {
        get => Engine.HasCurrent && Engine.Current.State<DebugLineRecord>().Enabled;
        set => Engine.Current.State<DebugLineRecord>().Enabled = value;
    }

    /// <summary>The current engine's lines of this frame.</summary>
    public static IReadOnlyList<DebugLine> Lines => Engine.HasCurrent ? LinesOf(Engine.Current) : [];

    /// <summary>The lines <paramref name="engine"/> recorded this frame.</summary>
    public static IReadOnlyList<DebugLine> LinesOf(Engine engine) => engine.State<DebugLineRecord>().LinesOfFrame(engine.Time.FrameCount);

    /// <summary>Adds a line for this frame, when lines are recorded.</summary>
    public static void Add(Vector3 from, Vector3 to, Color color)
    {
        if (!Engine.HasCurrent) return;
        var engine = Engine.Current;
        var record = engine.State<DebugLineRecord>();
        if (record.Enabled) record.Add(engine.Time.FrameCount, new DebugLine(from, to, color));
    }
}
