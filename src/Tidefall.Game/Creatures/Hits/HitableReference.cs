using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Hits;

/// <summary>Sits on a collider whose hitable lives on another object, such as the child colliders of a construction.</summary>
public sealed class HitableReference : Component
{
    [TemplateField]
    public SceneObject? HitableObject { get; set; }
}
