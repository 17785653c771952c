using System.Numerics;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Animation;

/// <summary>
/// Binds curves to transforms under a root, remembers their rest pose, and each frame writes rest plus the weighted
/// sum of the sampled clips, so blended states and transforms no curve touches return to rest.
/// </summary>
internal sealed class PoseWriter(Transform root, string owner)
{
    private readonly Dictionary<string, Target?> _byPath = new(StringComparer.Ordinal);
    private readonly List<Target> _targets = [];

    /// <summary>Binds the curves of <paramref name="clips"/> now, so rest poses are taken before anything moves.</summary>
    public void Bind(IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
        {
            foreach (var curve in clip.Curves) Find(curve.Path);
        }
    }

    public void Begin()
    {
        foreach (var t in _targets) t.Clear();
    }

    public void Add(AnimationClip clip, float clipTime, float weight)
    {
        if (weight <= 0f) return;
        foreach (var curve in clip.Curves)
        {
            if (Find(curve.Path) is not { } target) continue;
            var v = curve.Evaluate(clipTime, clip.Length);
            var axis = (int)curve.Property % 3;
            if (curve.IsScale) target.Scale[axis] += (v - 1f) * weight;
            else if (curve.Property >= AnimatedProperty.RotationX) target.Euler[axis] += v * weight;
            else target.Position[axis] += v * weight;
        }
    }

    public void Apply()
    {
        foreach (var t in _targets)
        {
            if (!t.Transform.SceneObject.IsAlive) continue;
            var position = t.RestPosition + new Vector3(t.Position[0], t.Position[1], t.Position[2]);
            var rotation = t.RestRotation * Angles.Euler(t.Euler[0], t.Euler[1], t.Euler[2]);
            t.Transform.SetLocalPositionAndRotation(position, rotation);
            t.Transform.LocalScale = t.RestScale * new Vector3(1f + t.Scale[0], 1f + t.Scale[1], 1f + t.Scale[2]);
        }
    }

    private Target? Find(string path) => _byPath.TryGetValue(path, out var known) ? known : Bind(path);

    // Apart from the lookup, which runs per curve and frame: the lambda's captured transform would be garbage there.
    private Target? Bind(string path)
    {
        var transform = path.Length == 0 ? root : root.Find(path);
        Target? target = null;
        if (transform == null) Log.Warning($"{owner}: no child '{path}' to animate.");
        else
        {
            target = _targets.Find(t => t.Transform == transform) ?? new Target(transform);
            if (!_targets.Contains(target)) _targets.Add(target);
        }
        _byPath[path] = target;
        return target;
    }

    private sealed class Target(Transform transform)
    {
        public readonly Transform Transform = transform;
        public readonly Vector3 RestPosition = transform.LocalPosition;
        public readonly Quaternion RestRotation = transform.LocalRotation;
        public readonly Vector3 RestScale = transform.LocalScale;
        public readonly float[] Position = new float[3];
        public readonly float[] Euler = new float[3];
        public readonly float[] Scale = new float[3];

        public void Clear()
        {
            Array.Clear(Position);
            Array.Clear(Euler);
            Array.Clear(Scale);
        }
    }
}
