using System.Collections;
using Tidefall.Host.Audio;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Core.Sound;

/// <summary>
/// One audio source of a sound channel. It holds the name of the sound it plays; a source that finished playing
/// keeps that name until someone asks whether it is active.
/// </summary>
public sealed class SoundSourceController : Component
{
    private Routine? _fade;
    private bool _inUse;

    /// <summary>The sound it holds (not the object's name); empty when free.</summary>
    public new string Name { get; private set; } = "";

    public AudioSource? Source { get; private set; }

    /// <summary>In use while playing; asking a source that stopped frees it and clears its name.</summary>
    public bool IsActive()
    {
        if (Source is { IsPlaying: true }) return _inUse;
        Name = "";
        _inUse = false;
        return false;
    }

    public void SetVolume(float volume)
    {
        StopFade();
        if (IsActiveAndEnabled && Source != null) Source.Volume = volume;
    }

    public void Play(AudioClip clip, string name, float volume, bool loop, float fadeTime)
    {
        if (Source == null) return;
        Name = name;
        _inUse = true;
        Source.Clip = clip;
        Source.Loop = loop;
        if (fadeTime > 0f)
        {
            Source.Volume = 0f;
            if (!IsActiveAndEnabled) return;
            FadeTo(fadeTime, volume, stopAtEnd: false);
        }
        else
        {
            Source.Volume = volume;
        }
        // The fade starts playback itself; playing again would restart the clip.
        if (!Source.IsPlaying) Source.Play();
    }

    /// <summary>Moves the volume to <paramref name="target"/> over <paramref name="duration"/> seconds, one step at each frame's end.</summary>
    public void FadeTo(float duration, float target, bool stopAtEnd)
    {
        StopFade();
        if (!IsActiveAndEnabled || Source == null) return;
        _fade = StartRoutine(FadeRoutine(Source, duration, Source.Volume, target, stopAtEnd));
    }

    private IEnumerator FadeRoutine(AudioSource source, float duration, float start, float target, bool stopAtEnd)
    {
        source.Volume = start;
        // A fade up also restarts a finished sound, so a name that is played again sounds again.
        if (!stopAtEnd && !source.IsPlaying) source.Play();
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed = Math.Min(elapsed + Engine.Time.DeltaTime, duration);
            yield return WaitForEndOfFrame.Instance;
            source.Volume = start + (target - start) * (elapsed / duration);
        }
        source.Volume = target;
        if (stopAtEnd) source.Stop();
        _fade = null;
    }

    private void StopFade()
    {
        StopRoutine(_fade);
        _fade = null;
    }

    protected override void OnCreated() => Source = GetComponent<AudioSource>();

    protected override void OnDestroyed() => StopFade();
}
