using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Settings;
using Tidefall.Host;
using Tidefall.Host.Audio;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Sound;

/// <summary>
/// Plays sounds by name on the five channels of the scene's sound sources: a name already on a channel is faded
/// to the new volume on its source, otherwise the first free source takes it, and when every source is busy the
/// request is dropped. Also sets the mixer's music and sound volumes, which follow the settings' muting.
/// </summary>
public sealed class SoundManager : Component, IGameSettingsTarget, IWorldSoundChannels
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private SoundSourcesManager? _sources;
    private bool _initialized;

    public static SoundManager? Instance => GameContext.Current.SoundIfAny;

    public SoundSourcesManager? SourcesManager => _sources;

    /// <summary>Loads every clip of the asset registry's sound list and finds the scene's sound sources.</summary>
    public void Initialize()
    {
        var missing = new List<string>();
        foreach (var (name, path) in AssetResourcesManager.Sounds)
        {
            if (LoadClip(path) is { } clip) _clips[name] = clip;
            else missing.Add(name);
        }
        if (missing.Count > 0)
            Log.Warning($"Paths.json: sounds: {missing.Count} sounds have no generated clip and stay silent: {string.Join(", ", missing)}");
        _sources = FindSources();
        if (_sources == null) Log.Error("The first scene has no SoundSourcesManager: every sound channel is empty.");
        GameContext.Current.Attach(this);
        _initialized = true;
    }

    public void PlayAtmosphere(string name, float fadeTime, float volume, bool loop) =>
        PlayOnChannel(_sources?.AtmosphereSources, name, fadeTime, volume, loop, alwaysNew: false);

    public void SetAtmosphereVolume(string name, float volume) => SetVolumeOnChannel(_sources?.AtmosphereSources, name, volume);

    public void StopAtmosphere(string name, float fadeTime) => StopOnChannel(_sources?.AtmosphereSources, name, fadeTime);

    public void PlayGameFx(string name, float fadeTime, float volume, bool loop) =>
        PlayOnChannel(_sources?.GameFxSources, name, fadeTime, volume, loop, alwaysNew: false);

    /// <summary>Always takes a free source, so the same sound can overlap itself.</summary>
    public void PlayGameFxNewSource(string name, float fadeTime, float volume, bool loop) =>
        PlayOnChannel(_sources?.GameFxSources, name, fadeTime, volume, loop, alwaysNew: true);

    public void StopGameFx(string name, float fadeTime) => StopOnChannel(_sources?.GameFxSources, name, fadeTime);

    public void PlayMusic(string name, float fadeTime, float volume, bool loop) =>
        PlayOnChannel(_sources?.MusicSources, name, fadeTime, volume, loop, alwaysNew: false);

    public void StopMusic(string name, float fadeTime) => StopOnChannel(_sources?.MusicSources, name, fadeTime);

    /// <summary>Fades out and stops every music source that is playing.</summary>
    public void StopAllMusic(float fadeTime)
    {
        if (_sources == null) return;
        foreach (var source in _sources.MusicSources)
        {
            if (source.IsActive()) source.FadeTo(fadeTime, 0f, stopAtEnd: true);
        }
    }

    public void PlayAtmosphereFx(string name, float fadeTime, float volume, bool loop) =>
        PlayOnChannel(_sources?.AtmosphereFxSources, name, fadeTime, volume, loop, alwaysNew: false);

    public void PlayUiSound(string name, float fadeTime, float volume, bool loop) =>
        PlayOnChannel(_sources?.UiSoundSources, name, fadeTime, volume, loop, alwaysNew: false);

    /// <summary>Plays a sound on a source of the caller's own, at full volume.</summary>
    public void PlayOnSource(string name, AudioSource source, bool loop)
    {
        if (!EnsureClip(name)) return;
        source.Clip = _clips[name];
        source.Loop = loop;
        source.Volume = 1f;
        source.Play();
    }

    public static void StopSource(AudioSource source) => source.Stop();

    /// <summary>0 silences the music group (-80 dB), 1 plays it at 0 dB.</summary>
    public void SetMusicVolume(float volume) => SetGroupVolume(AudioMixer.MusicGroup, AudioMixer.MusicVolumeParameter, volume);

    public void SetSoundVolume(float volume) => SetGroupVolume(AudioMixer.SoundsGroup, AudioMixer.SoundVolumeParameter, volume);

    /// <summary>The sound manager takes no graphics value.</summary>
    public void ApplyQuality(GraphicsSettingsData graphics, float viewDistance)
    {
    }

    /// <summary>The sound volume first, then the music volume.</summary>
    public void ApplyVolumes(float soundVolume, float musicVolume)
    {
        SetSoundVolume(soundVolume);
        SetMusicVolume(musicVolume);
    }

    /// <summary>False before start-up or for an empty name; a name with no clip anywhere is false too.</summary>
    public bool EnsureClip(string name)
    {
        if (!_initialized || string.IsNullOrEmpty(name)) return false;
        if (_clips.ContainsKey(name)) return true;
        if (!AssetResourcesManager.Sounds.TryGetValue(name, out var path) || LoadClip(path) is not { } clip) return false;
        _clips[name] = clip;
        return true;
    }

    private void PlayOnChannel(List<SoundSourceController>? sources, string name, float fadeTime, float volume, bool loop, bool alwaysNew)
    {
        if (!EnsureClip(name) || sources == null) return;
        if (!alwaysNew)
        {
            // A source that finished but still carries the name is taken too: the fade starts it again.
            var named = sources.Find(s => s.Name == name);
            if (named != null)
            {
                named.FadeTo(fadeTime, volume, stopAtEnd: false);
                return;
            }
        }
        foreach (var source in sources)
        {
            if (source.IsActive()) continue;
            source.Play(_clips[name], name, volume, loop, fadeTime);
            return;
        }
    }

    private static void SetVolumeOnChannel(List<SoundSourceController>? sources, string name, float volume)
    {
        var source = sources?.Find(s => s.IsActive() && s.Name == name);
        source?.SetVolume(volume);
    }

    private static void StopOnChannel(List<SoundSourceController>? sources, string name, float fadeTime)
    {
        var source = sources?.Find(s => s.Name == name && s.IsAlive);
        if (source == null)
        {
            Log.Warning("Sound " + name + " is not active! Cant stop it.");
            return;
        }
        source.FadeTo(fadeTime, 0f, stopAtEnd: true);
    }

    private void SetGroupVolume(string group, string parameter, float volume)
    {
        var groups = AudioSystem.Install(Engine).Mixer.FindMatchingGroups(group);
        if (groups.Count > 0) groups[0].AudioMixer.SetFloat(parameter, (volume - 1f) * 80f);
    }

    // A resource path names a generated clip by its last segment ("sounds/door_open" is the clip "door_open").
    private AudioClip? LoadClip(string path)
    {
        var audio = AudioSystem.Install(Engine);
        return audio.GetClip(path) ?? audio.GetClip(path[(path.LastIndexOf('/') + 1)..]);
    }

    private SoundSourcesManager? FindSources()
    {
        foreach (var root in Engine.Objects.Roots)
        {
            if (root.GetComponentInChildren<SoundSourcesManager>(includeInactive: true) is { } found) return found;
        }
        return null;
    }

    protected override void OnDestroyed()
    {
        GameContext.Current.Detach(this);
    }
}
