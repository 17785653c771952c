using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>The terminals a hub groups, linked in the scene; whether all are unlocked is derived, never saved.</summary>
public sealed class TerminalHubDataComponent : EntityDataComponent
{
    [TemplateField]
    public List<TerminalLogicComponent> LinkedTerminals { get; set; } = [];

    public bool IsActivated { get; set; }
}
