/*
 * Turns sound requests into lines of text in one shared list, so a test can check atmosphere and
 * music together, in the order they were asked for.
 */
using Tidefall.Game.Core.Sound;

namespace Tidefall.Game.Tests.World;

/// <summary>Records every channel call as "Operation name" (with fade and volume where they matter).</summary>
public sealed class FakeSoundChannels : IWorldSoundChannels
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Volume and loop are left out, so calls differing in those alone look the same. A whole fade
    /// prints without decimals: 2f becomes "2".
    /// </summary>
    public void PlayAtmosphere(string name, float fadeTime, float volume, bool loop) => Calls.Add($"PlayAtmosphere {name} {fadeTime}");

    public void SetAtmosphereVolume(string name, float volume) => Calls.Add($"SetAtmosphereVolume {name} {volume}");

    public void StopAtmosphere(string name, float fadeTime) => Calls.Add($"StopAtmosphere {name} {fadeTime}");

    public void PlayAtmosphereFx(string name, float fadeTime, float volume, bool loop) => Calls.Add($"PlayAtmosphereFx {name}");

    public void PlayMusic(string name, float fadeTime, float volume, bool loop) => Calls.Add($"PlayMusic {name} {fadeTime}");

    public void StopMusic(string name, float fadeTime) => Calls.Add($"StopMusic {name} {fadeTime}");
}
