using Tidefall.Game.Entities.Components;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.GroundPlacement;

/// <summary>The colliders of a ground-placed object that are off while it is carried.</summary>
public sealed class GroundplacedDataComponent : EntityDataComponent
{
    [TemplateField]
    public List<Collider> MainColliders { get; set; } = [];
}
