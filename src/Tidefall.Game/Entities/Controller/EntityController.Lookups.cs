/*
 * Finds an entity's components by type and reaches the component parts of its save record.
 * Component lookups try the entity itself first and then, only when asked, each child's whole
 * subtree in turn, returning the first match or null.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.SaveModels;

namespace Tidefall.Game.Entities.Controller;

public sealed partial class EntityController
{
    /// <summary>The data component stored under exactly T, else (when asked) the first one found on a child entity.</summary>
    public T? GetDataComponent<T>(bool searchChildren = false) where T : EntityDataComponent
    {
        if (_dataComponents.TryGetValue(typeof(T), out var own) && own is T found) return found;
        if (!searchChildren) return null;
        foreach (var child in _children)
        {
            var inChild = child.GetDataComponent<T>(searchChildren: true);
            if (inChild != null) return inChild;
        }
        return null;
    }

    /// <summary>
    /// Components are stored under their concrete type, so asking for a base class misses a
    /// subclass: if B derives from A, a stored B is found as B, not as A.
    /// GetLogicComponentByInterface tests each component instead and would find it.
    /// </summary>
    public T? GetLogicComponent<T>(bool searchChildren = false) where T : EntityLogicComponent
    {
        if (_logicComponents.TryGetValue(typeof(T), out var own) && own is T found) return found;
        if (!searchChildren) return null;
        foreach (var child in _children)
        {
            var inChild = child.GetLogicComponent<T>(searchChildren: true);
            if (inChild != null) return inChild;
        }
        return null;
    }

    /// <summary>The first logic component, in component order, whose type implements T; then the child entities.</summary>
    public T? GetLogicComponentByInterface<T>(bool searchChildren = false) where T : class
    {
        foreach (var component in _logicComponents.Values)
        {
            if (component is T found) return found;
        }
        if (!searchChildren) return null;
        foreach (var child in _children)
        {
            var inChild = child.GetLogicComponentByInterface<T>(searchChildren: true);
            if (inChild != null) return inChild;
        }
        return null;
    }

    public T? GetSaveModelComponent<T>() where T : SaveModelComponent => SaveModel?.GetComponent<T>();

    /// <summary>
    /// Without a save record the component is silently dropped, so call this after Restore or
    /// WriteSaveModel has set one.
    /// </summary>
    public void AddSaveModelComponent(SaveModelComponent component) => SaveModel?.SetComponent(component);
}
