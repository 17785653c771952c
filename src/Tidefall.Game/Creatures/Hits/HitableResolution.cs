using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Hits;

/// <summary>The one rule every hitter uses to get from a collider to what takes the hit.</summary>
public static class HitableResolution
{
    /// <summary>
    /// The object's own <see cref="IHitable"/>; else the one on its <see cref="HitableReference"/>'s object (which may
    /// have none); else none.
    /// </summary>
    public static IHitable? Find(SceneObject? hitObject)
    {
        if (hitObject == null) return null;
        if (hitObject.GetComponent<IHitable>() is { } own) return own;
        return hitObject.GetComponent<HitableReference>()?.HitableObject?.GetComponent<IHitable>();
    }

    /// <summary>The record of a ray hit, its hitable found by <see cref="Find"/>.</summary>
    public static AdvancedRaycastHitInfo<IHitable> ToHitInfo(RaycastHit hit, System.Numerics.Vector3 rayDirection)
    {
        var hitObject = hit.Collider.SceneObject;
        return new AdvancedRaycastHitInfo<IHitable>
        {
            HitPoint = hit.Point,
            HitNormal = hit.Normal,
            HitRayDirection = rayDirection,
            HitSceneObject = hitObject,
            HitComponent = Find(hitObject),
        };
    }
}
