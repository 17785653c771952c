namespace Tidefall.Host.Tweens;

/// <summary>Animates one value from wherever it is when the tween begins to an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = end;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The value it ends at.</summary>
    public T EndValue { get; }

    /// <summary>The value read when the tween began (default until then).</summary>
    public T StartValue => _start;

    /// <inheritdoc/>
    protected override void OnBegin() => _start = _getter();

    /// <inheritdoc/>
    protected override void ApplyProgress(float t) => _setter(_lerp(_start, EndValue, Easing.Evaluate(Ease, t)));
}
