namespace Tidefall.Game.Core.Sound;

/// <summary>The music and atmosphere channels that the weather and the ambience play on, by sound name.</summary>
public interface IWorldSoundChannels
{
    void PlayAtmosphere(string name, float fadeTime, float volume, bool loop);

    void SetAtmosphereVolume(string name, float volume);

    void StopAtmosphere(string name, float fadeTime);

    void PlayAtmosphereFx(string name, float fadeTime, float volume, bool loop);

    void PlayMusic(string name, float fadeTime, float volume, bool loop);

    void StopMusic(string name, float fadeTime);
}
