using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>A window, door or other custom part: it lives on a custom snap point of its parent part, never alone.</summary>
public sealed class ConstructionCustomComponent : EntityLogicComponent
{
    private PlayerConstructionsManager? _manager;

    public ConstructionCustomDataComponent? Data { get; private set; }

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.CustomConstruction;
        _manager = PlayerConstructionsManager.Find();
        Data = Entity!.GetDataComponent<ConstructionCustomDataComponent>();
    }

    public void RegisterId()
    {
        if (Data != null) _manager?.RegisterCustomConstruction(Data.Id, this);
    }

    protected override void Restore()
    {
        var data = Data;
        if (data != null && data.ParentObjectId.Length > 0 && _manager?.GetConstruction(data.ParentObjectId) is { } parent)
        {
            data.Parent = parent;
            parent.AttachCustomToPlacer(this, data.ParentPlacerId);
            return;
        }
        // It never stands alone; one from a save goes back to the player rather than being lost.
        var entity = Entity!;
        if (entity.IsRegisteredForSave) GameContext.Current.MigrationWorld?.Refund(entity.TemplateName, 1);
        entity.UnregisterForSave();
        entity.Destroy();
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME) && Data is { Parent: { } parent } data)
            parent.DetachCustomFromPlacer(this, data.ParentPlacerId);
    }

    protected override void OnDestroyEntity()
    {
        if (Data != null) _manager?.UnregisterCustomConstruction(Data.Id);
    }
}
