namespace Tidefall.Host.Audio;

/// <summary>A bus of the mixer: sources routed to it are scaled by its volume and its parents'.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        AudioMixer = mixer;
        Name = name;
        Parent = parent;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer AudioMixer { get; }

    /// <summary>The group's name.</summary>
    public string Name { get; }

    /// <summary>The group it feeds; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels; 0 passes the sound unchanged.</summary>
    public float VolumeDecibels { get; set; }

    /// <summary>Linear gain of this group and every parent.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g != null; g = g.Parent) gain *= Decibels.ToLinear(g.VolumeDecibels);
            return gain;
        }
    }

    /// <summary>The slash-separated path from the root, for example "Master/Music".</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>The group's path from the master.</summary>
    public override string ToString() => Path;
}
