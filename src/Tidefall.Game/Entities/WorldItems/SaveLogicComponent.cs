using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Entities.WorldItems;

/// <summary>Makes sure its entity is written with the scene save even when nothing on it changes.</summary>
public sealed class SaveLogicComponent : EntityLogicComponent
{
    protected override void Restore() => Entity!.RegisterForSave();
}
