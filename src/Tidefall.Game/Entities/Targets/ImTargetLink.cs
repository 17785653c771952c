using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Targets;

/// <summary>Names the target that a separate part of an object (a collider on a child) belongs to.</summary>
public sealed class ImTargetLink : Component
{
    [TemplateField]
    public ImTarget? MainObject { get; private set; }
}
