/*
 * Tests SoundManager playing named sounds on three channels: game effects, music and interface
 * sounds. Each channel owns a fixed list of sources, and the manager picks one, fades it and stops
 * it. The constructor wires up clips, name table and sources before it initializes the manager,
 * since initialization checks the listed names against the clips. Fades and playback advance only
 * when a test steps the host, at 0.1 s a frame, so ten steps make one second.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Sound;
using Tidefall.Host.Audio;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private const float Dt = 0.1f;

    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _warnings = [];
    private readonly SoundSourcesManager _channels;
    private readonly SoundManager _sound;

    public SoundManagerTests()
    {
        // Attached before Initialize so that the warning about sounds without a clip is caught.
        // The constructor checks it and clears the list, leaving each test with only its own
        // warnings.
        Log.MessageReceived += (message, _, type) => { if (type == LogType.Warning) _warnings.Add(message); };
        var audio = AudioSystem.Install(_host.Engine);
        audio.AddClip(new AudioClip("beep", new float[1000], 1000)); // one second
        audio.AddClip(new AudioClip("theme", new float[1000], 1000));
        AssetResourcesManager.Sounds["beep"] = "sounds/beep";
        AssetResourcesManager.Sounds["theme"] = "sounds/theme";
        // Listed by name but given no clip, to provoke the startup warning and a silent play
        // later.
        AssetResourcesManager.Sounds["unmade"] = "sounds/unmade";

        var holder = new SceneObject("SoundSources");
        _channels = holder.AddComponent<SoundSourcesManager>();
        _channels.GameFxSources = Sources(holder, 3);
        _channels.MusicSources = Sources(holder, 2);
        _channels.UiSoundSources = Sources(holder, 2);
        _sound = new SceneObject("Scripts").AddComponent<SoundManager>();
        _sound.Initialize();
        Assert.Equal(["Paths.json: sounds: 1 sounds have no generated clip and stay silent: unmade"], _warnings);
        _warnings.Clear();
        _host.Step(1, Dt);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each source sits on its own child object, with the AudioSource added ahead of the controller
    /// that drives it.
    /// </summary>
    private static List<SoundSourceController> Sources(SceneObject parent, int count)
    {
        var list = new List<SoundSourceController>();
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("Source");
            obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
            obj.AddComponent<AudioSource>();
            list.Add(obj.AddComponent<SoundSourceController>());
        }
        return list;
    }

    private static SoundSourceController[] Playing(List<SoundSourceController> sources) => [.. sources.Where(s => s.Source!.IsPlaying)];

    [Fact]
    public void The_same_name_reuses_its_source_and_fades_it_to_the_new_volume()
    {
        // Looping keeps the first play alive, so the second call meets a busy source of the same
        // name. Its fade of 0.5 s is over well within the second that follows.
        _sound.PlayGameFx("beep", 0f, 0.8f, loop: true);
        _sound.PlayGameFx("beep", 0.5f, 0.2f, loop: true);
        _host.Step(10, Dt);

        var source = Assert.Single(Playing(_channels.GameFxSources));
        Assert.Equal("beep", source.Name);
        Assert.Equal(0.2f, source.Source!.Volume, 3);
    }

    [Fact]
    public void A_new_source_play_always_takes_another_source()
    {
        _sound.PlayGameFxNewSource("beep", 0f, 1f, loop: false);
        _sound.PlayGameFxNewSource("beep", 0f, 1f, loop: false);
        Assert.Equal(2, Playing(_channels.GameFxSources).Length);
    }

    [Fact]
    public void A_finished_sound_played_again_plays_on_the_same_source()
    {
        _sound.PlayGameFx("beep", 0f, 1f, loop: false);
        var first = _channels.GameFxSources[0];
        // 1.2 s outlasts the one-second clip. The source stops but keeps its name, and that is how
        // the next play finds it again.
        _host.Step(12, Dt);
        Assert.False(first.Source!.IsPlaying);
        Assert.Equal("beep", first.Name);

        _sound.PlayGameFx("beep", 0f, 1f, loop: false);
        Assert.Same(first, Assert.Single(Playing(_channels.GameFxSources)));
    }

    [Fact]
    public void A_channel_with_every_source_busy_drops_the_request()
    {
        _sound.PlayUiSound("beep", 0f, 1f, loop: true);
        _sound.PlayUiSound("theme", 0f, 1f, loop: true);
        // The first request for "other" has no entry in the name table. The second has a valid
        // clip, so only the two busy sources can turn it away, and that happens without a warning.
        _sound.PlayUiSound("other", 0f, 1f, loop: true);
        AssetResourcesManager.Sounds["other"] = "sounds/beep";
        _sound.PlayUiSound("other", 0f, 1f, loop: true);

        Assert.Equal(["beep", "theme"], _channels.UiSoundSources.Select(s => s.Name));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Stopping_fades_to_silence_over_the_fade_time_then_stops()
    {
        _sound.PlayMusic("theme", 0f, 1f, loop: true);
        var source = _channels.MusicSources[0].Source!;
        _sound.StopMusic("theme", 2f);

        // After 1 s of a 2 s fade the volume is near 0.5; the range leaves room for a frame either
        // way. Eleven more steps reach 2.1 s, past the end, where the source stops.
        _host.Step(10, Dt);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Volume, 0.4f, 0.6f);

        _host.Step(11, Dt);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void A_fade_in_starts_silent_and_rises_to_the_volume()
    {
        _sound.PlayMusic("theme", 1f, 0.8f, loop: true);
        var source = _channels.MusicSources[0].Source!;
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Volume);
        // Half of a 1 s fade towards 0.8 gives about 0.4, and 1.1 s in total brings the full
        // volume.
        _host.Step(5, Dt);
        Assert.InRange(source.Volume, 0.3f, 0.5f);
        _host.Step(6, Dt);
        Assert.Equal(0.8f, source.Volume, 3);
    }

    [Fact]
    public void Stop_all_music_stops_every_music_source()
    {
        _sound.PlayMusic("theme", 0f, 1f, loop: true);
        _sound.PlayMusic("beep", 0f, 1f, loop: true);
        // With a fade time of 0 the sources stop within the call, so no step is needed before the
        // check.
        _sound.StopAllMusic(0f);
        Assert.Empty(Playing(_channels.MusicSources));
    }

    [Fact]
    public void Stopping_a_sound_no_source_holds_warns()
    {
        // The clip exists, but no source is playing it, and that alone causes the warning.
        _sound.StopGameFx("beep", 1f);
        Assert.Equal(["Sound beep is not active! Cant stop it."], _warnings);
    }

    /// <summary>
    /// Covers an empty name, a listed name without a clip and a name missing from the table; each
    /// leaves the sources idle.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("unmade")]
    [InlineData("never_listed")]
    public void Names_without_a_clip_play_nothing(string name)
    {
        _sound.PlayGameFx(name, 0f, 1f, loop: false);
        Assert.Empty(Playing(_channels.GameFxSources));
        Assert.False(_sound.EnsureClip(name));
    }

    /// <summary>
    /// The scale is linear in decibels: 80 * (volume - 1), so 0.5 gives -40. The sound channel gets
    /// 1 - volume, which makes its level -80 minus the music level; at volume 1 that is 0 for music
    /// and -80 for sounds, so swapped channels would show.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -40f)]
    [InlineData(0f, -80f)]
    public void Master_volumes_set_the_mixer_in_decibels(float volume, float decibels)
    {
        _sound.SetMusicVolume(volume);
        _sound.SetSoundVolume(1f - volume);
        var mixer = AudioSystem.Install(_host.Engine).Mixer;
        Assert.True(mixer.GetFloat("MusicVolume", out var music));
        Assert.True(mixer.GetFloat("SoundVolume", out var sounds));
        Assert.Equal(decibels, music, 3);
        Assert.Equal(-80f - decibels, sounds, 3);
    }
}
