using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.WeaponEffects;

/// <summary>Marks where a weapon meets what it hits; its two effects are set in templates and not played by code.</summary>
public sealed class WeaponInteractionPoint : Component
{
    [TemplateField]
    public ParticleEmitter? BloodFxParticleGen { get; set; }

    [TemplateField]
    public ParticleEmitter? SawdustFxParticleGen { get; set; }
}
