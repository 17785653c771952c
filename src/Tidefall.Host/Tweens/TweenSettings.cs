namespace Tidefall.Host.Tweens;

/// <summary>Fluent set-up of a tween; call these right after creating it, before it begins.</summary>
public static class TweenSettings
{
    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Shapes progress with <paramref name="ease"/>.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1 for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (tween.Parent != null && loops < 0) throw new InvalidOperationException("A tween inside a sequence cannot loop for ever.");
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>With <paramref name="realTime"/> the tween ignores the game's time scale (pauses, slow motion).</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        tween.IgnoreTimeScale = realTime;
        return tween;
    }

    /// <summary>Ties the tween to what it animates: it stops when that is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Calls <paramref name="callback"/> when the tween begins, after its delay.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback += callback;
        return tween;
    }

    /// <summary>Calls <paramref name="callback"/> on every step.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback += callback;
        return tween;
    }

    /// <summary>Calls <paramref name="callback"/> when the tween completes.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback += callback;
        return tween;
    }
}
