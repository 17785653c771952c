using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Creatures.Hits;

/// <summary>A ray hit with the component it reached; <see cref="HitComponent"/> stays null when the object has none.</summary>
public sealed class AdvancedRaycastHitInfo<T> where T : class
{
    public Vector3 HitPoint { get; set; }

    public Vector3 HitNormal { get; set; }

    public Vector3 HitRayDirection { get; set; }

    public SceneObject? HitSceneObject { get; set; }

    public T? HitComponent { get; set; }
}
