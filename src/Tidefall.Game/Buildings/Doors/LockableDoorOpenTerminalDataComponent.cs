using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>The map door a lockable terminal moves and the hub that unlocks it, linked on the scene object.</summary>
public sealed class LockableDoorOpenTerminalDataComponent : EntityDataComponent
{
    [TemplateField]
    public ILockTerminalHub? LockTerminalHub { get; set; }

    [TemplateField]
    public CommonDoorLogicComponent? LinkedDoorLogic { get; set; }
}
