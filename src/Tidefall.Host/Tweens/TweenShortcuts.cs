using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Tweens;

/// <summary>Ready-made tweens, started on the engine of their target; each targets what it animates.</summary>
public static class TweenShortcuts
{
    /// <summary>Moves to the world position <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 to, float duration) =>
        Start(t.SceneObject.Engine, new Tweener<Vector3>(() => t.Position, v => t.Position = v, to, duration, Vector3.Lerp), t);

    /// <summary>Moves to the local position <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenMoveLocal(this Transform t, Vector3 to, float duration) =>
        Start(t.SceneObject.Engine, new Tweener<Vector3>(() => t.LocalPosition, v => t.LocalPosition = v, to, duration, Vector3.Lerp), t);

    /// <summary>Turns to the Euler angles <paramref name="euler"/> (world) the short way round.</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform t, Vector3 euler, float duration) =>
        Start(t.SceneObject.Engine, new Tweener<Quaternion>(() => t.Rotation, v => t.Rotation = v, Angles.Euler(euler), duration, Quaternion.Slerp), t);

    /// <summary>Turns to the local Euler angles <paramref name="euler"/> the short way round.</summary>
    public static Tweener<Quaternion> TweenRotateLocal(this Transform t, Vector3 euler, float duration) =>
        Start(t.SceneObject.Engine, new Tweener<Quaternion>(() => t.LocalRotation, v => t.LocalRotation = v, Angles.Euler(euler), duration, Quaternion.Slerp), t);

    /// <summary>Scales to the local scale <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Start(t.SceneObject.Engine, new Tweener<Vector3>(() => t.LocalScale, v => t.LocalScale = v, to, duration, Vector3.Lerp), t);

    /// <summary>Swings the local scale by <paramref name="punch"/> and back, <paramref name="vibrato"/> half swings in all.</summary>
    public static PunchTweener TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(t.SceneObject.Engine, new PunchTweener(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity), t);

    /// <summary>Animates the named float of <paramref name="target"/> (a material's shader value).</summary>
    public static Tweener<float> TweenFloat(this IFloatProperties target, Engine engine, string name, float to, float duration) =>
        Start(engine, new Tweener<float>(() => target.GetFloat(name), v => target.SetFloat(name, v), to, duration, Lerp), target);

    /// <summary>Animates any float through a getter and a setter.</summary>
    public static Tweener<float> Float(Engine engine, Func<float> getter, Action<float> setter, float to, float duration) =>
        Start(engine, new Tweener<float>(getter, setter, to, duration, Lerp), null);

    /// <summary>Animates any value through a getter, a setter and an interpolation.</summary>
    public static Tweener<T> Value<T>(Engine engine, Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp) =>
        Start(engine, new Tweener<T>(getter, setter, to, duration, lerp), null);

    /// <summary>A new, empty sequence that begins on the next frame.</summary>
    public static Sequence Sequence(Engine engine) => TweenSystem.Get(engine).Sequence();

    internal static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Starts <paramref name="tween"/> on <paramref name="engine"/>, tagged with what it animates.</summary>
    internal static T Start<T>(Engine engine, T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return TweenSystem.Get(engine).Add(tween);
    }
}
