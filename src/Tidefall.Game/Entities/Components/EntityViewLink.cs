using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Components;

/// <summary>Lets a collider or other object of a view part name the entity the view part is bound to.</summary>
public sealed class EntityViewLink : Component, IEntityControllerProvider
{
    [TemplateField]
    public EntityRootViewController? LinkedRootView { get; private set; }

    public EntityController? GetEntityController() => LinkedRootView?.Entity;
}
