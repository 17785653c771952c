/*
 * Manages an entity's children, updates, save registration, view part and teardown. The first
 * updatable added enrols the entity with the registry, whose Update call then runs the list, and
 * the entity withdraws once the list is empty. Destruction has two steps: Destroy marks the entity
 * and its children and queues FinalDestroy, which later detaches and dismantles each one. A pooled
 * view part is borrowed from and returned to the level's pool, while an authored one stays until
 * it is destroyed here.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Controller;

public sealed partial class EntityController
{
    private readonly List<EntityController> _children = [];
    private readonly EntityUpdateList _updatables = new();
    private EntityController? _parent;
    private bool _inRegistryUpdateList;

    public bool IsRegisteredForSave { get; private set; }

    public EntityController? GetParent() => _parent;

    public IReadOnlyList<EntityController> GetChildren() => _children;

    /// <summary>
    /// A child already listed is left untouched, even with resetLocal. Otherwise resetLocal places
    /// it at the child root's origin, and without it the child keeps its world pose.
    /// </summary>
    public void AddChild(EntityController child, bool resetLocal)
    {
        if (_children.Contains(child)) return;
        var root = EnsureChildRoot();
        child.Transform.SetParent(root, keepWorldPose: !resetLocal);
        if (resetLocal) child.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        child.SetParentEntity(this);
        _children.Add(child);
    }

    /// <summary>
    /// Changes the list only; the child's parent field is updated by SetParentEntity or
    /// FinalDestroy.
    /// </summary>
    public void RemoveChild(EntityController child) => _children.Remove(child);

    private Transform EnsureChildRoot()
    {
        if (ChildRoot != null) return ChildRoot;
        var root = new SceneObject(Engine, "ChildEntitiesRoot");
        root.Transform.SetParent(Transform, keepWorldPose: false);
        ChildRoot = root.Transform;
        return ChildRoot;
    }

    private void SetParentEntity(EntityController parent)
    {
        if (ReferenceEquals(_parent, parent)) return;
        _parent?.RemoveChild(this);
        _parent = parent;
    }

    public void AddUpdatable(IEntityUpdatable updatable)
    {
        if (Disabled || Destroyed || !_updatables.Add(updatable)) return;
        if (_inRegistryUpdateList) return;
        Registry?.AddUpdatable(this);
        _inRegistryUpdateList = true;
    }

    public void RemoveUpdatable(IEntityUpdatable updatable)
    {
        _updatables.Remove(updatable);
        // During a walk the entity stays enrolled, and Update makes this check itself once the
        // walk is over.
        if (!_updatables.IsIterating) LeaveRegistryUpdateListWhenEmpty();
    }

    /// <summary>Walks the update list from the last entry to the first (called by the registry).</summary>
    public void Update(float dt)
    {
        _updatables.Update(dt);
        LeaveRegistryUpdateListWhenEmpty();
    }

    /// <summary>Entries of the update list, removal placeholders included.</summary>
    public int UpdatableCount => _updatables.Count;

    public bool IsInRegistryUpdateList => _inRegistryUpdateList;

    private void LeaveRegistryUpdateListWhenEmpty()
    {
        if (_inRegistryUpdateList && _updatables.Count == 0) LeaveRegistryUpdateList();
    }

    private void LeaveRegistryUpdateList()
    {
        if (!_inRegistryUpdateList) return;
        Registry?.RemoveUpdatable(this);
        _inRegistryUpdateList = false;
    }

    public void RegisterForSave()
    {
        if (IsRegisteredForSave || Disabled || Destroyed) return;
        Registry?.AddSaveRecord(this);
        IsRegisteredForSave = true;
    }

    /// <summary>
    /// A disabled entity keeps its registration, so one disabled by a failed restore does not lose
    /// its save record through this call.
    /// </summary>
    public void UnregisterForSave()
    {
        if (!IsRegisteredForSave || Disabled) return;
        Registry?.RemoveSaveRecord(this);
        IsRegisteredForSave = false;
    }

    /// <summary>Writes the world pose and the ids, then lets every data component write its part.</summary>
    public EntitySaveModel WriteSaveModel()
    {
        // The record must exist before the data components write, because AddSaveModelComponent
        // drops its component when there is none. A restored record is reused and updated in
        // place.
        SaveModel ??= new EntitySaveModel(Template?.TemplateName ?? TemplateName);
        SaveModel.Position = Transform.Position;
        SaveModel.Rotation = Transform.EulerAngles;
        SaveModel.InstanceId = InstanceId;
        SaveModel.ParentId = _parent?.InstanceId ?? -1;
        foreach (var data in _dataComponents.Values) data.WriteSaveModelEntry();
        return SaveModel;
    }

    public EntityRootViewController? GetViewPart() => ViewPart;

    public void AcquireViewPart()
    {
        if (HasOwnView || ViewPart != null) return;
        ViewPart = Level.LevelManager.Instance?.EntityViewPool?.Get(this);
    }

    public void ReleaseViewPart()
    {
        if (HasOwnView || ViewPart == null) return;
        var view = ViewPart;
        ViewPart = null;
        Level.LevelManager.Instance?.EntityViewPool?.Release(this, view);
    }

    public void DestroyOwnView()
    {
        if (ViewPart == null) return;
        ViewPart.Unbind();
        ViewPart.NotifyViewDestroyed();
        ViewPart = null;
    }

    /// <summary>
    /// Children are not disabled with it. While the flag is set, RaiseEvent, AddUpdatable and both
    /// save registration methods return early.
    /// </summary>
    public void Disable()
    {
        Disabled = true;
        LeaveRegistryUpdateList();
        SceneObject.SetActive(false);
    }

    /// <summary>Queues the final destruction with the registry and destroys the child entities too.</summary>
    public void Destroy()
    {
        if (Destroyed) return;
        Registry?.QueueDestroy(this, FinalDestroy);
        Destroyed = true;
        // Walks a copy, because a child's FinalDestroy removes it from this list.
        foreach (var child in _children.ToArray()) child?.Destroy();
    }

    /// <summary>Run by the registry at the end of its tick.</summary>
    public void FinalDestroy()
    {
        LeaveRegistryUpdateList();
        // Logic components are told first, while the parent, event table and view part are still
        // in place. The view part sits under this entity's transform, so it is unbound or returned
        // to the pool before the scene object is destroyed.
        foreach (var component in _logicComponents.Values) component.NotifyDestroyEntity();
        if (_parent != null)
        {
            _parent.RemoveChild(this);
            _parent = null;
        }
        _events.Clear();
        if (HasOwnView) DestroyOwnView();
        else ReleaseViewPart();
        SceneObject.Destroy();
    }
}
