using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Humanoids;

/// <summary>One optional piece of a guard's outfit, shown when the outfit drawn names it.</summary>
public sealed class AppearancePart : Component
{
    [TemplateField]
    public string PartName { get; set; } = "";
}
