using System.Numerics;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>An entity's save record: template, ids, world pose and its typed component records.</summary>
public class EntitySaveModel
{
    public const string DefaultTemplateName = "ItemBaseNull";
    public const string TemplateNameKey = "template_name";
    public const string InstanceIdKey = "instance_id";
    public const string ParentIdKey = "parent_id";
    public const string PositionKey = "position";
    public const string RotationKey = "rotation";
    public const string ComponentsKey = "save_model_components";
    public const string TypeKey = "type";
    public const string BodyKey = "body";

    // Keyed by the factory name, which is one per class, so this is the map by exact type.
    private readonly OrderedDictionary<string, SaveModelComponent> _components = new(StringComparer.Ordinal);

    public EntitySaveModel(string templateName)
    {
        TemplateName = templateName;
        IsNew = true;
    }

    /// <summary>Reads a record; a node that is not an object is a <see cref="FormatException"/>.</summary>
    public EntitySaveModel(JsonNode node)
    {
        if (node.Kind != JsonNodeKind.Object) throw new FormatException($"an entity record must be an object, not {node.Kind}");
        IsNew = true;
        TemplateName = node.GetString(TemplateNameKey, DefaultTemplateName) ?? DefaultTemplateName;
        InstanceId = node.GetInt(InstanceIdKey, -1);
        ParentId = node.GetInt(ParentIdKey, -1);
        Position = node.GetVector3(PositionKey);
        Rotation = node.GetVector3(RotationKey);
        foreach (var entry in node.GetNodeList(ComponentsKey))
        {
            var component = SaveModelComponentFactory.Create(entry.GetString(TypeKey, "") ?? "");
            if (component == null) continue;
            var body = entry.GetObject(BodyKey);
            component.Read(body.Kind == JsonNodeKind.Object ? body : new JsonNode(JsonNodeKind.Object));
            SetComponent(component);
        }
        IsNew = false;
    }

    public string TemplateName { get; set; }

    public int InstanceId { get; set; } = -1;

    public int ParentId { get; set; } = -1;

    /// <summary>True while the record is not from a save.</summary>
    public bool IsNew { get; set; }

    public Vector3 Position { get; set; }

    /// <summary>World Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public IReadOnlyList<SaveModelComponent> Components => _components.Values;

    /// <summary>Stores the component under its type, replacing an earlier one of that type.</summary>
    public void SetComponent(SaveModelComponent component) => _components[component.TypeName()] = component;

    public SaveModelComponent? GetComponent(Type type)
    {
        foreach (var component in _components.Values)
        {
            if (component.GetType() == type) return component;
        }
        return null;
    }

    public T? GetComponent<T>() where T : SaveModelComponent => GetComponent(typeof(T)) as T;

    public virtual JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(TemplateNameKey, TemplateName);
        if (InstanceId >= 0) node.AddField(InstanceIdKey, InstanceId);
        if (ParentId >= 0) node.AddField(ParentIdKey, ParentId);
        node.SetVector3(Position, PositionKey);
        node.SetVector3(Rotation, RotationKey);
        WriteComponents(node);
        return node;
    }

    protected void WriteComponents(JsonNode node)
    {
        var list = new JsonNode(JsonNodeKind.Array);
        foreach (var component in _components.Values)
        {
            var entry = new JsonNode(JsonNodeKind.Object);
            entry.AddField(TypeKey, component.TypeName());
            entry.AddField(BodyKey, component.Write());
            list.Append(entry);
        }
        node.AddField(ComponentsKey, list);
    }
}
