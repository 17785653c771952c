namespace Tidefall.Host.Tweens;

/// <summary>
/// A timeline of tweens and callbacks: appended ones start when everything before them has ended, inserted ones
/// at a given time. The sequence owns its tweens; they are no longer stepped on their own.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _items = [];
    private float _lastAppendStart;

    internal Sequence() => Ease = Ease.Linear;

    /// <summary>Tweens, intervals and callbacks in the sequence.</summary>
    public int Count => _items.Count;

    /// <summary>Adds <paramref name="tween"/> after the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Adds <paramref name="tween"/> at the same start as the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this) || tween.Parent != null)
            throw new InvalidOperationException("A tween can belong to one sequence only.");
        if (float.IsInfinity(tween.TotalDuration))
            throw new InvalidOperationException("An endless tween cannot go into a sequence.");
        tween.Parent = this;
        time = Math.Max(0f, time);
        var at = _items.FindLastIndex(i => i.Start <= time) + 1;
        _items.Insert(at, (time, tween));
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a call at the end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Runs <paramref name="callback"/> once each time the sequence passes <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        var marker = new Tweener<float>(static () => 0f, static _ => { }, 0f, 0f, static (_, _, _) => 0f) { CompleteCallback = callback };
        return Insert(time, marker);
    }

    /// <inheritdoc/>
    protected override void ApplyProgress(float t)
    {
        var time = Easing.Evaluate(Ease, t) * Duration;
        // In start order, so that of two tweens on one value the later one wins.
        foreach (var (start, tween) in _items)
        {
            if (tween.IsActive) tween.Evaluate(time - start);
        }
    }
}
