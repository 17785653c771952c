using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>The map door a terminal moves, linked on the scene object.</summary>
public sealed class CommonDoorOpenTerminalDataComponent : EntityDataComponent
{
    [TemplateField]
    public CommonDoorLogicComponent? LinkedDoorLogic { get; set; }
}
