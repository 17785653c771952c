using System.Numerics;

namespace Tidefall.Host.Animation;

/// <summary>
/// One animated value of a transform under the animator: keys of [time in seconds, value] (straight or eased
/// between keys), a wave, or both added together.
/// </summary>
public sealed class TransformCurve
{
    /// <summary>Slash-separated path of child names from the animated object; empty for the object itself.</summary>
    public string Path { get; set; } = "";

    /// <summary>What the curve drives.</summary>
    public AnimatedProperty Property { get; set; }

    /// <summary>Keys as (time, value), in time order.</summary>
    public List<Vector2> Keys { get; set; } = [];

    /// <summary>Eases in and out between keys rather than moving in straight lines.</summary>
    public bool Smooth { get; set; }

    /// <summary>A wave added to the keys, when given.</summary>
    public CurveWave? Wave { get; set; }

    /// <summary>Whether it drives a scale.</summary>
    public bool IsScale => Property >= AnimatedProperty.ScaleX;

    /// <summary>The value at <paramref name="time"/> seconds into a clip of <paramref name="length"/> seconds.</summary>
    public float Evaluate(float time, float length)
    {
        var value = Keys.Count == 0 ? (Wave == null && IsScale ? 1f : 0f) : EvaluateKeys(time);
        if (Wave is { } w && length > 0f)
            value += w.Offset + w.Amplitude * MathF.Sin(2f * MathF.PI * (w.Cycles * time / length + w.Phase / 360f));
        return value;
    }

    private float EvaluateKeys(float time)
    {
        if (time <= Keys[0].X) return Keys[0].Y;
        for (var i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time > b.X) continue;
            var a = Keys[i - 1];
            var u = b.X > a.X ? (time - a.X) / (b.X - a.X) : 1f;
            if (Smooth) u = u * u * (3f - 2f * u);
            return a.Y + (b.Y - a.Y) * u;
        }
        return Keys[^1].Y;
    }
}
