using Tidefall.Game.Entities.Components;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.GroundPlacement;

/// <summary>The colliders of a ground-placed object that are off while it is carried.</summary>
public sealed class GroundplacedDataComponent : EntityDataComponent
{
    /// <summary>Named by the template; without any, the solid colliders of the entity's own object (a template names only one collider per object).</summary>
    [TemplateField]
    public List<Collider> MainColliders { get; set; } = [];

    protected override void Init()
    {
        if (MainColliders.Count > 0) return;
        foreach (var collider in SceneObject.GetComponents<Collider>())
        {
            if (!collider.IsTrigger) MainColliders.Add(collider);
        }
    }
}
