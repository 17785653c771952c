namespace Tidefall.Host.Audio;

/// <summary>
/// Groups under a "Master" root, and exposed parameters that set a group's volume in decibels by name, the way
/// the game's settings set "MusicVolume" and "SoundVolume".
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The group every other group feeds.</summary>
    public const string MasterGroup = "Master";
    /// <summary>The music's group.</summary>
    public const string MusicGroup = "Music";
    /// <summary>The sound effects' group.</summary>
    public const string SoundsGroup = "Sounds";
    /// <summary>The exposed volume of the music group, in decibels.</summary>
    public const string MusicVolumeParameter = "MusicVolume";
    /// <summary>The exposed volume of the sounds group, in decibels.</summary>
    public const string SoundVolumeParameter = "SoundVolume";

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    /// <summary>A mixer with only its master group.</summary>
    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroup, null);
        _groups.Add(Master);
    }

    /// <summary>The mixer's name.</summary>
    public string Name { get; }

    /// <summary>The group at the top.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>The game's mixer: "Music" and "Sounds" under the master, with their volume parameters exposed.</summary>
    public static AudioMixer CreateDefault()
    {
        var mixer = new AudioMixer();
        mixer.Expose(MusicVolumeParameter, mixer.AddGroup(MusicGroup));
        mixer.Expose(SoundVolumeParameter, mixer.AddGroup(SoundsGroup));
        return mixer;
    }

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>Makes <paramref name="parameter"/> set the volume of <paramref name="group"/>.</summary>
    public void Expose(string parameter, AudioMixerGroup group) => _exposed[parameter] = group;

    /// <summary>
    /// Groups whose path contains <paramref name="subPath"/> (case-insensitive), in creation order; an empty text
    /// matches every group.
    /// </summary>
    public List<AudioMixerGroup> FindMatchingGroups(string subPath) =>
        _groups.FindAll(g => g.Path.Contains(subPath, StringComparison.OrdinalIgnoreCase));

    /// <summary>The first group whose name is <paramref name="name"/>, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => _groups.Find(g => g.Name == name);

    /// <summary>Sets an exposed parameter (decibels); false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_exposed.TryGetValue(parameter, out var group)) return false;
        group.VolumeDecibels = float.IsFinite(decibels) ? Math.Clamp(decibels, Decibels.Silence, 20f) : 0f;
        return true;
    }

    /// <summary>Reads an exposed parameter; false when there is none of that name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        var found = _exposed.TryGetValue(parameter, out var group);
        decibels = found ? group!.VolumeDecibels : 0f;
        return found;
    }
}
