using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Templates;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Components;

/// <summary>Base of an entity's state: reads its template blocks at init and its part of the save model.</summary>
public abstract class EntityDataComponent : Component
{
    public EntityTemplate? Template { get; private set; }

    public EntityController? Entity { get; set; }

    /// <summary>Sets the template and the entity, then runs <see cref="Init"/>.</summary>
    public void Setup(EntityTemplate template, EntityController entity)
    {
        Template = template;
        Entity = entity;
        Init();
    }

    public void ReadSaveModelEntry() => ReadSaveModel();

    public void WriteSaveModelEntry() => WriteSaveModel();

    protected virtual void Init()
    {
    }

    protected virtual void ReadSaveModel()
    {
    }

    protected virtual void WriteSaveModel()
    {
    }
}
