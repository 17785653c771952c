using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Interaction;

/// <summary>What the use ray's hit collider answers to.</summary>
public static class UseTarget
{
    /// <summary>
    /// Templates put a part's interaction on the part and its colliders on children (a door's panel, a box's lid),
    /// or the collider on the entity's root and the interaction on its view (a crate, a terminal): what the hit
    /// object and its parents lack is looked for on the view of the entity the collider belongs to.
    /// </summary>
    public static T? Find<T>(SceneObject target) where T : class
    {
        if (target.GetComponentInParent<T>() is { } own) return own;
        var entity = target.GetComponentInParent<EntityController>();
        return entity?.ViewPart?.GetComponentInChildren<T>() ?? entity?.GetComponentInChildren<T>();
    }
}
