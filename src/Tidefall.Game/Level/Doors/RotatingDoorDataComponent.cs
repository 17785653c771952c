using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Doors;

/// <summary>A scenery door's open and locked flags, as authored; not saved.</summary>
public sealed class RotatingDoorDataComponent : EntityDataComponent
{
    [TemplateField]
    public bool IsOpened { get; set; }

    [TemplateField]
    public bool IsLocked { get; set; }
}
