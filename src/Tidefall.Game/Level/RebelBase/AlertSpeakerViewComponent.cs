/*
 * Turns the horn's alert event into a looping sound and a pulsing light. The event's payload
 * reaches SetPlaying, which reacts only to a change and sets the light's starting state; OnFrame
 * then moves the colour on from there until the alarm ends.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Audio;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.RebelBase;

/// <summary>The horn's sound and its light pulsing between red and white while the alarm is on.</summary>
public sealed class AlertSpeakerViewComponent : EntityViewComponent, IFrameUpdate
{
    public const string AlarmSound = "alarm_sound";
    public const float PulseSeconds = 0.5f;

    private readonly GameContext _game = GameContext.Current;
    private float _phase;

    [TemplateField]
    public AudioSource? AlertAudioSource { get; set; }

    [TemplateField]
    public Light? PointLight { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Any payload other than a true bool switches the alarm off.
    /// </summary>
    protected override void OnBind() => Subscribe(AlertSpeakerLogicComponent.ActivateAlertEvent, payload => SetPlaying(payload is true));

    public void SetPlaying(bool on)
    {
        // A forced alarm can repeat while the horn already sounds, and must not restart the sound
        // or the pulse.
        if (on == IsPlaying) return;
        IsPlaying = on;
        if (on)
        {
            if (AlertAudioSource != null) _game.SoundIfAny?.PlayOnSource(AlarmSound, AlertAudioSource, loop: true);
            _phase = 0f;
        }
        else
        {
            AlertAudioSource?.Stop();
        }
        if (PointLight == null) return;
        PointLight.Enabled = on;
        PointLight.Color = Color.Red;
    }

    /// <summary>Red to white in half a second and back, for as long as the alarm lasts.</summary>
    public void OnFrame()
    {
        if (!IsPlaying || PointLight == null) return;
        // The remainder keeps the phase within one full cycle of 1 second, even after a long
        // frame.
        _phase = (_phase + Engine.Time.DeltaTime) % (2f * PulseSeconds);
        // Rises, then falls: phase 0.25 gives 0.5, phase 0.5 gives 1 (white), and phase 0.75 gives
        // 2 - 1.5 = 0.5 on the way back to red.
        var t = _phase <= PulseSeconds ? _phase / PulseSeconds : 2f - _phase / PulseSeconds;
        PointLight.Color = Color.Lerp(Color.Red, Color.White, t);
    }
}
