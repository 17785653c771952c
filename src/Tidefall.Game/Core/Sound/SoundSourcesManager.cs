using Tidefall.Host.Audio;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Sound;

/// <summary>The five sound channels of the first scene, each a fixed list of sources set in the scene.</summary>
public sealed class SoundSourcesManager : Component
{
    public AudioMixer Mixer => AudioSystem.Install(Engine).Mixer;

    public List<SoundSourceController> AtmosphereSources { get; set; } = [];

    public List<SoundSourceController> GameFxSources { get; set; } = [];

    public List<SoundSourceController> MusicSources { get; set; } = [];

    public List<SoundSourceController> AtmosphereFxSources { get; set; } = [];

    public List<SoundSourceController> UiSoundSources { get; set; } = [];
}
