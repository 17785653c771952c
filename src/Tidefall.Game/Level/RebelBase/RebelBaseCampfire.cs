using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.RebelBase;

/// <summary>The camp's fire light, burning while the base is manned.</summary>
public sealed class RebelBaseCampfire : Component
{
    [TemplateField]
    public SceneObject? CampfireLight { get; set; }

    public void SetBurning(bool on) => CampfireLight?.SetActive(on);
}
