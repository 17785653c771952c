using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Entities.Templates;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Scenes;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Controller;

/// <summary>
/// The root of an entity: its data and logic components, restore layers, events, child entities, update list,
/// save record and view part. The level's <see cref="LevelEntityRegistry"/> creates, restores, ticks and
/// destroys it.
/// </summary>
public sealed partial class EntityController : Component, IEntityUpdatable
{
    public const string DataRestoreFailedMessage = "Can't restore entity data components from save model";
    public const string LogicRestoreFailedMessage = "Can't restore entity logic components from save model on layer ";

    private readonly OrderedDictionary<Type, EntityDataComponent> _dataComponents = [];
    private readonly OrderedDictionary<Type, EntityLogicComponent> _logicComponents = [];
    private readonly Dictionary<LogicRestoreOrder, List<EntityLogicComponent>> _restoreLayers = [];
    private EntityEventTable _events = new();

    /// <summary>The authored own view part, or the one taken from the level's pool while visible.</summary>
    [TemplateField]
    public EntityRootViewController? ViewPart { get; private set; }

    /// <summary>The authored parent object of child entities.</summary>
    [TemplateField]
    public Transform? ChildRoot { get; private set; }

    [TemplateField]
    public string TemplateName { get; private set; } = "";

    /// <summary>Set by the scene's author for a preplaced entity; the scene file's object id stands in when empty.</summary>
    [TemplateField]
    public string UniqueId
    {
        get => _uniqueId.Length > 0 ? _uniqueId : SceneObject.GetComponent<SceneObjectId>()?.Id ?? "";
        private set => _uniqueId = value;
    }

    private string _uniqueId = "";

    [TemplateField]
    public bool EmptyTemplate { get; private set; }

    public EntityTemplate? Template { get; private set; }

    public EntitySaveModel? SaveModel { get; set; }

    public bool Disabled { get; set; }

    public bool Destroyed { get; set; }

    public EntityInstanceSlot? InstanceSlot { get; set; }

    /// <summary>The registry that holds this entity's slot; null until it is bound.</summary>
    public LevelEntityRegistry? Registry { get; set; }

    public Transform? CachedTransform { get; set; }

    public bool HasUniqueId => UniqueId.Length > 0;

    public bool HasOwnView { get; private set; }

    /// <summary>The instance id: the slot's id, or -1 without a slot.</summary>
    public int InstanceId => InstanceSlot?.Id ?? -1;

    public IReadOnlyList<EntityLogicComponent> LogicComponents => _logicComponents.Values;

    public IReadOnlyList<EntityDataComponent> DataComponents => _dataComponents.Values;

    /// <summary>The entity on <paramref name="obj"/>, else the one an <see cref="IEntityControllerProvider"/> there names.</summary>
    public static EntityController? GetEntityController(SceneObject? obj)
    {
        if (obj == null) return null;
        return obj.GetComponent<EntityController>() ?? obj.GetComponent<IEntityControllerProvider>()?.GetEntityController();
    }

    public static EntityController? GetEntityController(Component? component) => GetEntityController(component?.SceneObject);

    public void Init(EntityTemplate template)
    {
        Template = template;
        CachedTransform = Transform;
        _events = new EntityEventTable();
        CollectDataComponents(template);
        CollectLogicComponents();
        CollectChildEntities();
        HasOwnView = ViewPart != null;
    }

    private void CollectDataComponents(EntityTemplate template)
    {
        foreach (var data in SceneObject.GetComponents<EntityDataComponent>())
        {
            data.Setup(template, this);
            _dataComponents[data.GetType()] = data;
        }
    }

    private void CollectLogicComponents()
    {
        var logic = SceneObject.GetComponents<EntityLogicComponent>();
        foreach (var component in logic) _logicComponents[component.GetType()] = component;
        foreach (var component in logic)
        {
            component.Attach(this);
            if (!_restoreLayers.TryGetValue(component.RestoreOrder, out var layer))
            {
                layer = [];
                _restoreLayers[component.RestoreOrder] = layer;
            }
            layer.Add(component);
        }
    }

    private void CollectChildEntities()
    {
        if (ChildRoot == null) return;
        for (var i = ChildRoot.ChildCount - 1; i >= 0; i--)
        {
            var child = ChildRoot.GetChild(i).SceneObject.GetComponent<EntityController>();
            if (child != null) AddChild(child, resetLocal: false);
        }
    }

    /// <summary>
    /// Takes the record (or a new one) and lets every data component read it. A preplaced entity keeps its scene
    /// pose here; a placed one moves to the recorded pose.
    /// </summary>
    public bool Restore(EntitySaveModel? record)
    {
        if (record != null)
        {
            SaveModel = record;
            IsRegisteredForSave = true;
            if (!HasUniqueId) Transform.SetPositionAndRotation(record.Position, Angles.Euler(record.Rotation));
        }
        else
        {
            // The entity template names the record, so the record rebuilds the same entity.
            SaveModel = new EntitySaveModel(Template?.TemplateName ?? TemplateName);
            IsRegisteredForSave = false;
        }
        try
        {
            foreach (var data in _dataComponents.Values) data.ReadSaveModelEntry();
        }
        catch (Exception ex)
        {
            Log.Error(DataRestoreFailedMessage);
            Log.Exception(ex, Name);
            Disable();
            return false;
        }
        return true;
    }

    public bool RestoreLayer(LogicRestoreOrder layer)
    {
        if (!_restoreLayers.TryGetValue(layer, out var components)) return true;
        foreach (var component in components)
        {
            try
            {
                component.RestoreLayer();
            }
            catch (Exception ex)
            {
                Log.Error(LogicRestoreFailedMessage + layer + " on " + Name);
                Log.Exception(ex, Name);
                Disable();
                return false;
            }
        }
        return true;
    }

    public void BindView()
    {
        if (!HasOwnView || ViewPart == null) return;
        ViewPart.CollectViewComponents();
        ViewPart.Bind(this);
    }

    public void NotifyTimePassed(double seconds)
    {
        foreach (var component in _logicComponents.Values) component.NotifyTimePassed(seconds);
    }

    public void Subscribe(string name, EntityEventDelegate handler) => _events.Subscribe(name, handler);

    public void Unsubscribe(string name, EntityEventDelegate handler) => _events.Unsubscribe(name, handler);

    /// <summary>The table's handlers in subscription order, then every logic component; a disabled entity ignores it.</summary>
    public void RaiseEvent(string name, object? payload = null)
    {
        if (Disabled) return;
        _events.Raise(name, payload);
        foreach (var component in _logicComponents.Values) component.DispatchEvent(name, payload);
    }

    public EntityEventTable EventTable => _events;
}
