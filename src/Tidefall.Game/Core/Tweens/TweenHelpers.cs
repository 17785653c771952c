using System.Numerics;
using Tidefall.Host;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Core.Tweens;

/// <summary>
/// Move, turn and value tweens that take a plain completion callback, so callers never handle the tween library's
/// callback types. Settings are applied in the order callback, delay, easing.
/// </summary>
public static class TweenHelpers
{
    /// <summary>Below this start-to-target distance a movement counts as already done.</summary>
    private const float MinDistance = 0.01f;

    public delegate void OnTweenComplete();

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        TweenShortcuts.Float(Engine.Current, getter, setter, endValue, duration);

    public static Tweener<Vector3> MoveTransform(Transform transform, Vector3 target, float duration, OnTweenComplete? onComplete,
        float delay = 0f, Ease ease = Ease.OutQuad) =>
        Configure(transform.TweenMove(target, duration), onComplete, delay).SetEase(ease);

    /// <summary>Moves the body through <see cref="Rigidbody.MovePosition"/>, so physics sees a kinematic move.</summary>
    public static Tweener<Vector3> MoveRigidbody(Rigidbody body, Vector3 target, float duration, OnTweenComplete? onComplete,
        float delay = 0f, Ease ease = Ease.OutQuad)
    {
        var tween = TweenShortcuts.Value(body.Engine, () => body.Position, body.MovePosition, target, duration, Vector3.Lerp).SetTarget(body);
        return Configure(tween, onComplete, delay).SetEase(ease);
    }

    /// <summary>Turns to <paramref name="eulerAngles"/> the short way round, with the library's default easing.</summary>
    public static Tweener<Quaternion> RotateTransform(Transform transform, Vector3 eulerAngles, float duration, OnTweenComplete? onComplete, float delay = 0f) =>
        Configure(transform.TweenRotate(eulerAngles, duration), onComplete, delay);

    public static Tweener<Quaternion> RotateRigidbody(Rigidbody body, Vector3 eulerAngles, float duration, OnTweenComplete? onComplete, float delay = 0f)
    {
        var tween = TweenShortcuts.Value(body.Engine, () => body.Rotation, body.MoveRotation,
            Host.Mathematics.Angles.Euler(eulerAngles), duration, Quaternion.Slerp).SetTarget(body);
        return Configure(tween, onComplete, delay);
    }

    public static Sequence NewSequence() => TweenShortcuts.Sequence(Engine.Current);

    public static Sequence Append(Sequence sequence, Tween tween) => sequence.Append(tween);

    /// <summary>
    /// The time left of a movement of <paramref name="fullDuration"/> from start to target that has reached
    /// <paramref name="current"/>, so an interrupted movement resumes at the same speed.
    /// </summary>
    public static float RemainingDuration(float fullDuration, Vector3 start, Vector3 target, Vector3 current)
    {
        var full = Vector3.Distance(start, target);
        return full < MinDistance ? 0f : Vector3.Distance(current, target) / full * fullDuration;
    }

    public static void PauseAll() => TweenSystem.Get(Engine.Current).PauseAll();

    /// <summary>Stops the transform's tweens where they are; their completion callbacks do not run.</summary>
    public static void KillTransformTweens(Transform transform) => TweenSystem.Get(transform.SceneObject.Engine).Kill(transform);

    public static void KillRigidbodyTweens(Rigidbody body) => TweenSystem.Get(body.Engine).Kill(body);

    private static T Configure<T>(T tween, OnTweenComplete? onComplete, float delay) where T : Tween =>
        tween.OnComplete(() => onComplete?.Invoke()).SetDelay(delay);
}
