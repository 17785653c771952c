using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>
/// Lets a preplaced entity keep a pose that differs from its authored one. Restores last (PreDefault), so the
/// entity's other layers restore at the authored pose.
/// </summary>
public sealed class EntityPreplacedPositionSaverLogicComponent : EntityLogicComponent
{
    protected override void Init() => RestoreOrder = LogicRestoreOrder.PreDefault;

    protected override void Restore()
    {
        var entity = Entity!;
        entity.RegisterForSave();
        var record = entity.SaveModel;
        if (record == null || record.IsNew) return;
        entity.Transform.Position = record.Position;
        entity.Transform.LocalRotation = Angles.Euler(record.Rotation);
    }
}
