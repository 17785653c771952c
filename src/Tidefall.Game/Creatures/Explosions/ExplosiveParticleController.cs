/*
 * Plays and stops one of two emitter lists, picked by the graphics settings. ChooseActive must run
 * before Play, because Active starts empty; a later settings change counts only once it is called
 * again.
 */
using Tidefall.Game.Core.Settings;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Explosions;

/// <summary>An explosion effect with a richer particle list for the high presets.</summary>
public sealed class ExplosiveParticleController : Component
{
    [TemplateField]
    public List<ParticleEmitter> ParticleSystemsHigh { get; set; } = [];

    [TemplateField]
    public List<ParticleEmitter> ParticleSystemsLow { get; set; } = [];

    public List<ParticleEmitter> Active { get; private set; } = [];

    public void ChooseActive()
    {
        // Missing settings fall to the low list.
        Active = GameSettingsManager.Settings?.Graphics?.HighEffects == true ? ParticleSystemsHigh : ParticleSystemsLow;
        foreach (var system in Active.Where(s => s.IsPlaying))
        {
            system.Clear();
            system.Stop();
        }
    }

    public void Play()
    {
        foreach (var system in Active)
        {
            // Clearing first drops particles left from an earlier run, so a replay starts empty.
            system.Clear();
            system.Play();
        }
    }

    public void Stop()
    {
        foreach (var system in Active) system.Stop();
    }
}
