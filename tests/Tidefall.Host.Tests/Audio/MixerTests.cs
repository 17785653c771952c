/*
 * Checks the decibel conversion and the mixer's groups and named parameters, with no engine or
 * host. Each test starts from a fresh default mixer, sets a volume by parameter or directly on a
 * group, and reads the linear gain that results.
 */
using Tidefall.Host.Audio;

namespace Tidefall.Host.Tests.Audio;

public sealed class MixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(20f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_convert_to_linear_gain_and_back(float decibels, float gain)
    {
        Assert.Equal(gain, Decibels.ToLinear(decibels), 4);
        // Anything below Decibels.Silence has gain 0, which converts back to Silence and not to
        // the input; -120 shows this, hence the Max.
        Assert.Equal(Math.Max(decibels, Decibels.Silence), Decibels.FromLinear(gain), 3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -40f)]
    [InlineData(0f, -80f)]
    public void Settings_volume_sets_the_exposed_music_parameter_in_decibels(float setting, float decibels)
    {
        var mixer = AudioMixer.CreateDefault();
        var group = mixer.FindMatchingGroups(AudioMixer.MusicGroup)[0];
        // Maps a 0 to 1 setting onto -80 to 0 dB: 0.5 gives (0.5 - 1) * 80 = -40. The mixer is
        // reached through the group, and the sounds group must stay at gain 1.
        Assert.True(group.AudioMixer.SetFloat(AudioMixer.MusicVolumeParameter, (setting - 1f) * 80f));

        Assert.True(mixer.GetFloat(AudioMixer.MusicVolumeParameter, out var read));
        Assert.Equal(decibels, read, 4);
        Assert.Equal(Decibels.ToLinear(decibels), mixer.FindGroup(AudioMixer.MusicGroup)!.Gain, 5);
        Assert.Equal(1f, mixer.FindGroup(AudioMixer.SoundsGroup)!.Gain);
    }

    [Fact]
    public void Group_gain_includes_the_master_and_unknown_parameters_are_refused()
    {
        var mixer = AudioMixer.CreateDefault();
        mixer.Master.VolumeDecibels = -6.0206f;
        mixer.SetFloat(AudioMixer.SoundVolumeParameter, -6.0206f);
        // Half from the master times half from the group gives a quarter.
        Assert.Equal(0.25f, mixer.FindGroup(AudioMixer.SoundsGroup)!.Gain, 4);

        Assert.False(mixer.SetFloat("NoSuchVolume", 0f));
        Assert.False(mixer.GetFloat("NoSuchVolume", out _));
        // NaN must leave the group at 0 dB, as it would otherwise spread into every gain computed
        // from it.
        mixer.SetFloat(AudioMixer.MusicVolumeParameter, float.NaN);
        Assert.Equal(0f, mixer.FindGroup(AudioMixer.MusicGroup)!.VolumeDecibels);
        // The search ignores case, and the result is identified by its full path below the master.
        Assert.Equal(["Master/Music"], mixer.FindMatchingGroups("music").Select(g => g.Path));
        Assert.Equal(3, mixer.FindMatchingGroups("").Count);
    }
}
