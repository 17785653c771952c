/*
 * Drives a station's particles, light and sound from the entity's FireConversionPowerComponent.
 * Binding reads the current power state once and then follows the power on and off events; both
 * paths end in ShowFire, which switches the effects and then calls OnFireShown. Subclasses add
 * their own objects through that hook, and those that override OnBind must call the base to keep
 * this wiring.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Host.Audio;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Rendering.Scenery;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>A fire station's flames, light and crackle, on while its fire power burns.</summary>
public abstract class FireStationViewComponent : EntityViewComponent
{
    public ParticleEmitter? FireParticleSystem { get; set; }

    public Light? LightObject { get; set; }

    public AudioSource? AudioSource { get; set; }

    /// <summary>The looping sound the audio source plays while the fire burns.</summary>
    public string FireSoundClip { get; set; } = "";

    public bool IsFireShown { get; private set; }

    protected override void OnBind()
    {
        // The events report changes only, so a fire that already burns at bind time has to be read
        // here. Without a power component it shows as out.
        ShowFire(GetLogicComponent<FireConversionPowerComponent>()?.IsWorking ?? false);
        Subscribe(FireConversionPowerComponent.PowerOnEvent, _ => ShowFire(true));
        Subscribe(FireConversionPowerComponent.PowerOffEvent, _ => ShowFire(false));
    }

    protected override void OnUnbind() => ShowFire(false);

    protected override void OnViewCreated()
    {
        if (AudioSource == null || FireSoundClip.Length == 0) return;
        AudioSource.Clip = Engine.GetSystem<AudioSystem>()?.GetClip(FireSoundClip);
        AudioSource.Loop = true;
    }

    /// <summary>What a station shows beside the flames (the fireplace's logs, the oven's pot).</summary>
    protected virtual void OnFireShown(bool on)
    {
    }

    private void ShowFire(bool on)
    {
        IsFireShown = on;
        if (FireParticleSystem != null)
        {
            // The search takes in inactive children, so nested emitters follow the fire as well.
            foreach (var emitter in FireParticleSystem.SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            {
                if (on) emitter.Play();
                else emitter.Stop();
            }
        }
        if (LightObject != null) LightObject.Enabled = on;
        if (AudioSource != null)
        {
            if (on) AudioSource.Play();
            else AudioSource.Stop();
        }
        // Runs on bind, on power events and on unbind, even when the state is unchanged, so
        // overrides must bear repeated calls.
        OnFireShown(on);
    }
}
