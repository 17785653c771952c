using System.Numerics;

namespace Tidefall.Host.Tweens;

/// <summary>Shakes a vector around its start value with a fading swing and returns exactly to it.</summary>
public sealed class PunchTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    internal PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        Duration = Math.Max(0f, duration);
        Ease = Ease.Linear;
    }

    /// <inheritdoc/>
    protected override void OnBegin() => _start = _getter();

    /// <inheritdoc/>
    protected override void ApplyProgress(float t)
    {
        var e = Easing.Evaluate(Ease, t);
        var swing = MathF.Sin(e * _vibrato * MathF.PI);
        // The swings back past the start are scaled by the elasticity.
        if (swing < 0f) swing *= _elasticity;
        _setter(_start + _punch * (swing * (1f - e)));
    }
}
