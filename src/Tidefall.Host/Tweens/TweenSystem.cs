using Tidefall.Host.Logging;

namespace Tidefall.Host.Tweens;

/// <summary>
/// Steps every running tween once per frame, after the routines. Tweens made during a frame begin on the next.
/// A failing callback is logged and ends only its own tween.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly Engine _engine;
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _added = [];

    private TweenSystem(Engine engine) => _engine = engine;

    /// <summary>The engine's tween system, added to its frame on first use.</summary>
    public static TweenSystem Get(Engine engine) => engine.GetSystem<TweenSystem>() ?? engine.AddSystem(new TweenSystem(engine));

    /// <summary>Running tweens, those waiting to begin included (not the ones inside sequences).</summary>
    public int Count => _running.Count + _added.Count;

    /// <summary>Starts stepping <paramref name="tween"/> from the next frame and returns it.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        if (tween.Parent == null && !_added.Contains(tween) && !_running.Contains(tween)) _added.Add(tween);
        return tween;
    }

    /// <summary>A new, empty sequence that begins on the next frame.</summary>
    public Sequence Sequence() => Add(new Sequence());

    void IEngineSystem.Frame(float deltaTime) => Step(deltaTime, _engine.Time.UnscaledDeltaTime);

    /// <summary>Steps every tween by the scaled or the real delta, as each tween asks.</summary>
    public void Step(float scaledDelta, float unscaledDelta)
    {
        _running.AddRange(_added);
        _added.Clear();
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (tween.Parent != null) continue;
            try
            {
                tween.Step(tween.IgnoreTimeScale ? unscaledDelta : scaledDelta);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Tween");
                tween.Kill();
            }
        }
        _running.RemoveAll(static t => !t.IsActive || t.Parent != null);
    }

    /// <summary>Pauses every tween.</summary>
    public void PauseAll() => ForEach(static t => t.Pause());

    /// <summary>Resumes every tween.</summary>
    public void PlayAll() => ForEach(static t => t.Play());

    /// <summary>Kills every tween, optionally completing each first.</summary>
    public void KillAll(bool complete = false) => ForEach(t => t.Kill(complete));

    /// <summary>Kills the tweens of <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        ForEach(t =>
        {
            if (!t.IsActive || !Equals(t.Target, target)) return;
            t.Kill(complete);
            n++;
        });
        return n;
    }

    /// <summary>Whether a tween of <paramref name="target"/> is active.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _running)
        {
            if (t.IsActive && Equals(t.Target, target)) return true;
        }
        foreach (var t in _added)
        {
            if (t.IsActive && Equals(t.Target, target)) return true;
        }
        return false;
    }

    private void ForEach(Action<Tween> action)
    {
        foreach (var t in _running.ToArray()) action(t);
        foreach (var t in _added.ToArray()) action(t);
    }
}
