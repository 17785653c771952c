namespace Tidefall.Host.Animation;

/// <summary>Steps every enabled animator and legacy player once a frame, after the frame calls and routines, in scaled time.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly List<IAnimated> _animated = [];
    private readonly List<IAnimated> _stepping = [];

    private AnimationSystem()
    {
    }

    /// <summary>Animated components playing.</summary>
    public int Count => _animated.Count;

    /// <summary>The engine's animation system, added on first use.</summary>
    public static AnimationSystem Install(Engine engine) =>
        engine.GetSystem<AnimationSystem>() ?? engine.AddSystem(new AnimationSystem());

    void IEngineSystem.Frame(float deltaTime)
    {
        // A step may enable or disable animators, so it walks a reused copy.
        _stepping.AddRange(_animated);
        foreach (var a in _stepping) a.Step(deltaTime);
        _stepping.Clear();
    }

    internal void Add(IAnimated animated)
    {
        if (!_animated.Contains(animated)) _animated.Add(animated);
    }

    internal void Remove(IAnimated animated) => _animated.Remove(animated);
}
