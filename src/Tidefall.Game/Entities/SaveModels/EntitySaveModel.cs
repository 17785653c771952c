using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>An entity's save record: template, ids, world pose and its typed component records.</summary>
public class EntitySaveModel : ISaveRecord<EntitySaveModel>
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

    private static readonly SaveRecordShape<EntitySaveModel> Shape = new SaveRecordShape<EntitySaveModel>()
        .Text(TemplateNameKey, static r => r.TemplateName, static (r, v) => r.TemplateName = v, fallback: DefaultTemplateName)
        .Whole(InstanceIdKey, static r => r.InstanceId, static (r, v) => r.InstanceId = v, omitWhen: static r => r.InstanceId < 0)
        .Whole(ParentIdKey, static r => r.ParentId, static (r, v) => r.ParentId = v, omitWhen: static r => r.ParentId < 0)
        .Vector(PositionKey, static r => r.Position, static (r, v) => r.Position = v)
        .Vector(RotationKey, static r => r.Rotation, static (r, v) => r.Rotation = v)
        .Key(ComponentsKey, DataKeyKind.List, static (r, b, at) =>
            {
                var entries = b.GetNodeList(ComponentsKey);
                for (var i = 0; i < entries.Count; i++)
                {
                    if (ComponentRecord.Read(entries[i], at.At(ComponentsKey).At(i)) is { } component) r.SetComponent(component);
                }
            },
            static (n, k, r) =>
            {
                var list = new JsonNode(JsonNodeKind.Array);
                foreach (var component in r._components.Values) list.Append(ComponentRecord.Write(component));
                n.AddField(k, list);
            });

    // Keyed by the factory name, which is one per class, so this is the map by exact type.
    private readonly OrderedDictionary<string, SaveModelComponent> _components = new(StringComparer.Ordinal);

    public EntitySaveModel(string templateName)
    {
        TemplateName = templateName;
        IsNew = true;
    }

    /// <summary>Reads a record; a node that is not an object is a <see cref="FormatException"/>.</summary>
    public EntitySaveModel(JsonNode node, SaveReading? at = null)
    {
        at ??= SaveReading.Unnamed;
        if (node.Kind != JsonNodeKind.Object) throw at.WrongKind("an entity record", node.Kind);
        TemplateName = DefaultTemplateName;
        IsNew = true;
        Shape.Read(this, node, at);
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

    public static EntitySaveModel FromJson(JsonNode node, SaveReading? at = null) => new(node, at);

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

    public virtual JsonNode ToJson() => Shape.Write(this);

    /// <summary>One entry of the component list: {"type": factory name, "body": the component's own record}.</summary>
    private sealed class ComponentRecord
    {
        private static readonly SaveRecordShape<ComponentRecord> Shape = new SaveRecordShape<ComponentRecord>()
            // An entry without its type cannot be read as anything.
            .Text(TypeKey, static r => r.Component?.TypeName(), static (r, v) => r.Component = SaveModelComponentFactory.Create(v), required: true)
            .Key(BodyKey, DataKeyKind.Block, static (r, b, at) =>
                {
                    var body = b.GetObject(BodyKey);
                    r.Component?.Read(body.Kind == JsonNodeKind.Object ? body : new JsonNode(JsonNodeKind.Object), at.At(BodyKey));
                },
                static (n, k, r) => n.AddField(k, r.Component!.Write()));

        private SaveModelComponent? Component { get; set; }

        /// <summary>The entry's component; null for a type the factory does not know (it logs the name).</summary>
        public static SaveModelComponent? Read(JsonNode entry, SaveReading at) => Shape.Read(new ComponentRecord(), entry, at).Component;

        public static JsonNode Write(SaveModelComponent component) => Shape.Write(new ComponentRecord { Component = component });
    }
}
