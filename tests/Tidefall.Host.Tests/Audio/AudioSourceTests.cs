/*
 * Checks how audio sources play, fade and lose volume with distance, without any sound output.
 * MakeSource puts a source with a silent clip on a new object; the tests then step a headless host
 * and read the source's state, or ask the AudioSystem for the gain and pan it computes. Fades and
 * playback advance with the host's steps, while gain is computed on request and needs none.
 */
using System.Numerics;
using Tidefall.Host.Audio;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second one sample lasts a millisecond, so 0.5 s makes 500 samples. All are
    /// zero, since only timing and gain are tested.
    /// </summary>
    private static AudioSource MakeSource(HeadlessHost host, float clipSeconds, Vector3 position = default)
    {
        var obj = new SceneObject(host.Engine, "speaker");
        obj.Transform.Position = position;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = new AudioClip("tone", new float[(int)(clipSeconds * 1000)], 1000);
        return source;
    }

    [Fact]
    public void A_fade_steps_the_volume_with_each_frame_time_and_stops_at_the_end()
    {
        using var host = HeadlessHost.Create();
        var source = MakeSource(host, 10f);
        source.Play();
        // From volume 1 to 0 in 1 s, each 0.25 s frame takes off a quarter. The frame that reaches
        // the target also stops the source.
        source.FadeTo(0f, 1f, stopAtEnd: true);

        var volumes = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            host.Step(1, 0.25f);
            volumes.Add(source.Volume);
        }

        Assert.Equal([0.75f, 0.5f, 0.25f, 0f], volumes.Select(v => MathF.Round(v, 4)));
        Assert.False(source.IsPlaying);
        Assert.False(source.IsFading);
    }

    [Fact]
    public void A_fade_of_no_duration_sets_the_volume_at_once_and_a_new_fade_replaces_a_running_one()
    {
        using var host = HeadlessHost.Create();
        var source = MakeSource(host, 10f);
        source.Volume = 0.2f;
        source.FadeTo(0.6f, 0f, stopAtEnd: false);
        Assert.Equal(0.6f, source.Volume);

        source.Play();
        source.FadeTo(0f, 1f, stopAtEnd: true);
        host.Step(2, 0.25f);
        // Halfway through the fade to silence a new one takes over, along with its own stopAtEnd.
        // Had the old flag survived, the source would not still be playing at the end.
        source.FadeTo(1f, 0.5f, stopAtEnd: false);
        host.Step(2, 0.25f);
        Assert.Equal(1f, source.Volume);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Playback_runs_in_real_time_ends_loops_pauses_and_stops_when_disabled()
    {
        using var host = HeadlessHost.Create();
        // With game time frozen, progress in the steps below can only come from unscaled time.
        host.Engine.Time.TimeScale = 0f;
        var once = MakeSource(host, 0.5f);
        var looped = MakeSource(host, 0.5f);
        looped.Loop = true;
        once.Play();
        looped.Play();

        // Three frames make 0.6 s against a 0.5 s clip: the plain source stops and rewinds to 0,
        // the looping one wraps round to 0.1 s.
        host.Step(3, 0.2f);
        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.Time);
        Assert.True(looped.IsPlaying);
        Assert.Equal(0.1f, looped.Time, 4);

        looped.Pause();
        host.Step(2, 0.2f);
        Assert.Equal(0.1f, looped.Time, 4);
        looped.UnPause();
        // Deactivating the object stops the source and takes it out of the system's list, even
        // though it was playing and looping.
        looped.SceneObject.SetActive(false);
        Assert.False(looped.IsPlaying);
        Assert.DoesNotContain(looped, AudioSystem.Install(host.Engine).Sources);
    }

    /// <summary>
    /// Between the minimum of 1 and the maximum of 91, logarithmic gain is minimum over distance (1
    /// / 10 = 0.1) and linear gain is the share of the range left ((91 - 10) / 90 = 0.9). Nearer
    /// than the minimum is full volume, beyond the maximum is silence in both modes.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 10f, 0.1f)]
    [InlineData(AudioRolloffMode.Linear, 10f, 0.9f)]
    [InlineData(AudioRolloffMode.Linear, 200f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 150f, 0f)]
    public void A_3d_source_falls_off_with_distance_from_the_listener(AudioRolloffMode mode, float distance, float expected)
    {
        using var host = HeadlessHost.Create();
        new SceneObject(host.Engine, "ears").AddComponent<AudioListener>();
        var source = MakeSource(host, 1f, new Vector3(distance, 0, 0));
        source.SpatialBlend = 1f;
        source.RolloffMode = mode;
        source.MinDistance = 1f;
        source.MaxDistance = 91f;
        source.MixerGroup = AudioMixer.SoundsGroup;
        var audio = AudioSystem.Install(host.Engine);
        audio.Mixer.SetFloat(AudioMixer.SoundVolumeParameter, -6.0206f);

        // The sound group's -6.0206 dB halves each expected value. The source lies on the
        // listener's positive X side, so the pan is fully right at every distance.
        Assert.Equal(expected * 0.5f, audio.ComputeGain(source, out var pan), 4);
        Assert.Equal(1f, pan, 4);
    }

    [Fact]
    public void A_2d_source_ignores_distance_and_a_muted_one_is_silent()
    {
        using var host = HeadlessHost.Create();
        new SceneObject(host.Engine, "ears").AddComponent<AudioListener>();
        var source = MakeSource(host, 1f, new Vector3(0, 0, -400));
        source.Volume = 0.5f;
        var audio = AudioSystem.Install(host.Engine);
        // The source leaves SpatialBlend at its default, so 400 units of distance change nothing:
        // the gain is just its volume and the pan stays in the centre.
        Assert.Equal(0.5f, audio.ComputeGain(source, out var pan));
        Assert.Equal(0f, pan);
        source.Mute = true;
        Assert.Equal(0f, audio.ComputeGain(source, out _));
    }
}
