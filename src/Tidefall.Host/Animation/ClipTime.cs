using Tidefall.Host.Objects;

namespace Tidefall.Host.Animation;

/// <summary>Clip time rules shared by the animator and the legacy player: wrapping, holding the end, events passed.</summary>
internal static class ClipTime
{
    /// <summary>The time to sample: wrapped for loops, held at the end otherwise.</summary>
    public static float Sample(AnimationClip clip, float time) =>
        clip.Loop ? Wrap(time, clip.Length) : Math.Clamp(time, 0f, clip.Length);

    public static float Wrap(float time, float length) => length <= 0f ? 0f : time - MathF.Floor(time / length) * length;

    /// <summary>Sends every event whose time (on any loop) lies in [from, to) to the receivers of <paramref name="owner"/>.</summary>
    public static void FireEvents(AnimationClip clip, float from, float to, Component owner)
    {
        if (clip.Events.Count == 0 || to <= from || clip.Length <= 0f) return;
        foreach (var e in clip.Events)
        {
            if (clip.Loop)
            {
                // Each loop passed within the step fires the event once.
                var first = MathF.Ceiling((from - e.Time) / clip.Length);
                for (var k = first; e.Time + k * clip.Length < to; k++) Send(owner, e.Name);
            }
            else if (e.Time >= from && e.Time < to)
            {
                Send(owner, e.Name);
            }
        }
    }

    private static void Send(Component owner, string name)
    {
        foreach (var receiver in owner.SceneObject.GetComponentsInParent<IAnimationEventReceiver>(includeInactive: false))
        {
            receiver.OnAnimationEvent(name);
        }
    }
}
