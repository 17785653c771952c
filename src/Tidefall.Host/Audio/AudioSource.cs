using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Audio;

/// <summary>
/// Plays a clip: volume, pitch, loop, pause, a playback time, 2D or 3D with distance falloff, routed to a mixer
/// group. The audio system advances it each frame in real time; the device side follows what it reports.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _time;
    private Fade? _fade;

    /// <summary>The clip it plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback rate; 1 is the clip's own speed (and pitch).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 3f) : 1f;
    }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays silently while true.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts playing whenever the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 is a 2D sound (no falloff, centred), 1 is fully positioned in 3D.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Distance within which the sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Distance beyond which the sound no longer fades.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>How the volume falls with distance.</summary>
    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Name of the mixer group it plays through ("Music", "Sounds"); empty for the master.</summary>
    public string MixerGroup { get; set; } = "";

    /// <summary>Whether a clip is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether it is paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Bumped by every <see cref="Play"/>, so the device knows to start again from <see cref="Time"/>.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Bumped when <see cref="Time"/> is set from outside, so the device can seek.</summary>
    public int SeekCount { get; private set; }

    /// <summary>Playback position in seconds within the clip.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Clip == null || !float.IsFinite(value) ? 0f : Math.Clamp(value, 0f, Clip.Length);
            SeekCount++;
        }
    }

    /// <summary>Starts (or restarts) the clip from <see cref="Time"/>; a finished clip starts from the beginning.</summary>
    public void Play()
    {
        if (Clip == null) return;
        if (_time >= Clip.Length) _time = 0f;
        IsPlaying = true;
        IsPaused = false;
        PlayCount++;
    }

    /// <summary>Stops and rewinds; a running fade ends with it.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _time = 0f;
        _fade = null;
    }

    /// <summary>Pauses where it is.</summary>
    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    /// <summary>Goes on after a pause.</summary>
    public void UnPause() => IsPaused = false;

    /// <summary>
    /// Moves the volume in a straight line to <paramref name="target"/> over <paramref name="duration"/> seconds of
    /// scaled frame time, stopping the source at the end when asked; a duration of 0 or less sets it at once.
    /// A new fade replaces a running one.
    /// </summary>
    public void FadeTo(float target, float duration, bool stopAtEnd)
    {
        _fade = new Fade(_volume, Math.Clamp(target, 0f, 1f), duration, stopAtEnd);
        if (duration <= 0f) StepFade(0f);
    }

    /// <summary>Whether a volume fade runs.</summary>
    public bool IsFading => _fade != null;

    /// <summary>
    /// Gain heard by a listener at <paramref name="listener"/> (null: none, heard as 2D), with the mixer's group
    /// gain, and the stereo pan in [-1 left, 1 right].
    /// </summary>
    public float ComputeGain(AudioMixer mixer, Transform? listener, out float pan)
    {
        pan = 0f;
        if (Mute || Clip == null) return 0f;
        var group = MixerGroup.Length == 0 ? mixer.Master : mixer.FindGroup(MixerGroup) ?? mixer.Master;
        var gain = _volume * group.Gain;
        var blend = Math.Clamp(SpatialBlend, 0f, 1f);
        if (blend <= 0f || listener == null) return gain;

        var offset = Transform.Position - listener.Position;
        var distance = offset.Length();
        var falloff = Falloff(distance);
        if (distance > 1e-4f) pan = Vector3.Dot(offset / distance, listener.Right) * blend;
        return gain * (1f - blend + blend * falloff);
    }

    internal float Falloff(float distance)
    {
        var min = Math.Max(MinDistance, 1e-3f);
        var max = Math.Max(MaxDistance, min);
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        return RolloffMode == AudioRolloffMode.Linear ? 1f - (distance - min) / (max - min) : min / distance;
    }

    /// <summary>Advances playback by real seconds and fades by scaled seconds; called once a frame.</summary>
    internal void Advance(float realDelta, float scaledDelta)
    {
        if (IsPlaying && !IsPaused && Clip != null)
        {
            _time += realDelta * _pitch;
            if (_time >= Clip.Length)
            {
                if (Loop && Clip.Length > 0f) _time %= Clip.Length;
                else Stop();
            }
        }
        StepFade(scaledDelta);
    }

    private void StepFade(float delta)
    {
        if (_fade is not { } f) return;
        f.Elapsed = Math.Min(f.Elapsed + delta, f.Duration);
        if (f.Elapsed >= f.Duration)
        {
            _volume = f.Target;
            _fade = null;
            if (f.StopAtEnd) Stop();
            return;
        }
        _volume = f.Start + (f.Target - f.Start) * (f.Elapsed / f.Duration);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        AudioSystem.Install(Engine).AddSource(this);
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        Stop();
        AudioSystem.Install(Engine).RemoveSource(this);
    }

    private sealed class Fade(float start, float target, float duration, bool stopAtEnd)
    {
        public float Start { get; } = start;
        public float Target { get; } = target;
        public float Duration { get; } = duration;
        public bool StopAtEnd { get; } = stopAtEnd;
        public float Elapsed { get; set; }
    }
}
