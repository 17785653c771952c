using System.Numerics;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Components;

/// <summary>The root of a view part: the view components on its own object, bound to one entity at a time.</summary>
public sealed class EntityRootViewController : Component
{
    private readonly List<EntityViewComponent> _viewComponents = [];

    public IReadOnlyList<EntityViewComponent> ViewComponents => _viewComponents;

    public EntityController? Entity { get; private set; }

    public Transform GetTransform() => Transform;

    /// <summary>Lists the view components on the root object itself (not its children), each told it was created.</summary>
    public void CollectViewComponents()
    {
        _viewComponents.Clear();
        foreach (var component in SceneObject.GetComponents<EntityViewComponent>())
        {
            component.NotifyCreated();
            _viewComponents.Add(component);
        }
    }

    /// <summary>Puts the view part at the entity's origin, shows it and binds every view component.</summary>
    public void Bind(EntityController entity)
    {
        Entity = entity;
        Transform.SetParent(entity.Transform, keepWorldPose: false);
        Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        SceneObject.SetActive(true);
        foreach (var component in _viewComponents) component.Bind(entity);
    }

    public void Unbind()
    {
        foreach (var component in _viewComponents) component.Unbind();
        Entity = null;
        SceneObject.SetActive(false);
    }

    public void NotifyViewDestroyed()
    {
        foreach (var component in _viewComponents) component.NotifyViewDestroyed();
    }
}
