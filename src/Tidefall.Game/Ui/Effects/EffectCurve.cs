using System.Numerics;

namespace Tidefall.Game.Ui.Effects;

/// <summary>A curve of (time, value) keys, linear between keys and flat beyond the first and the last.</summary>
public sealed class EffectCurve
{
    public List<Vector2> Keys { get; set; } = [];

    public float Evaluate(float time)
    {
        if (Keys.Count == 0) return 0f;
        if (time <= Keys[0].X) return Keys[0].Y;
        for (var i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time > b.X) continue;
            var a = Keys[i - 1];
            var span = b.X - a.X;
            return span <= 0f ? b.Y : a.Y + (b.Y - a.Y) * ((time - a.X) / span);
        }
        return Keys[^1].Y;
    }
}
