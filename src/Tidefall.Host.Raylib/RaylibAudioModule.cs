/*
 * Mirrors each host AudioSource into a Voice that owns one raylib sound alias or stream. Every
 * Update first syncs all voices with their sources (clip, start, pause, gain), then tops up the
 * streams, and finally releases voices whose source has left the audio system. Aliases share
 * sample data held by the base sounds in _sounds, one per clip, so those must outlive them. Load
 * has to run first, and when it finds no device, Update and Dispose return at once.
 */
using Raylib_cs;
using Tidefall.Host.Audio;
using Tidefall.Host.Logging;
using RL = Raylib_cs.Raylib;

namespace Tidefall.Host.Raylib;

/// <summary>
/// Plays the host's audio sources through raylib's audio device: short one-shots as sounds (one alias per source),
/// loops and long clips as streams fed from the clip's samples. Without a device it stays silent and the game
/// runs on unchanged.
/// </summary>
public sealed unsafe class RaylibAudioModule : IRaylibModule
{
    /// <summary>
    /// Both the device's stream buffer size and the length of _chunk, so one UpdateAudioStream call
    /// fills one buffer; at 44100 Hz that is about 93 ms of sound.
    /// </summary>
    private const int StreamChunkFrames = 4096;

    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly float[] _chunk = new float[StreamChunkFrames];
    private readonly List<AudioSource> _gone = [];
    private bool _ready;

    /// <inheritdoc/>
    public void Load(Engine engine)
    {
        AudioSystem.Install(engine);
        // The default applies only to streams loaded afterwards, so it is set before any voice
        // exists.
        RL.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
        NativeOutput.Silenced(RL.InitAudioDevice);
        _ready = RL.IsAudioDeviceReady();
        if (!_ready) Log.Warning("No audio device could be opened; the game runs without sound.");
    }

    /// <inheritdoc/>
    public void Update(Engine engine)
    {
        if (!_ready || engine.GetSystem<AudioSystem>() is not { } audio) return;
        // Indexed: a foreach through the read-only list would box an enumerator each frame.
        var sources = audio.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!_voices.TryGetValue(source, out var voice)) _voices[source] = voice = new Voice();
            Sync(audio, source, voice);
        }
        foreach (var (source, voice) in _voices)
        {
            if (!audio.Sources.Contains(source)) _gone.Add(source);
            else if (voice.Streaming) Feed(source, voice);
        }
        foreach (var source in _gone)
        {
            Release(_voices[source]);
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    private void Sync(AudioSystem audio, AudioSource source, Voice voice)
    {
        var clip = source.Clip;
        // Raylib sounds do not loop by themselves, so a looping source is streamed and Feed does
        // the wrapping. Toggling Loop on an unstreamed clip therefore rebuilds the voice.
        var streaming = clip != null && (clip.Streamed || source.Loop);
        if (!ReferenceEquals(clip, voice.Clip) || streaming != voice.Streaming)
        {
            // Must come before Clip and Streaming are overwritten, since Release picks the unload
            // call from the old Streaming value.
            Release(voice);
            voice.Clip = clip;
            voice.Streaming = streaming;
            if (clip == null) return;
            if (streaming)
            {
                voice.Stream = RL.LoadAudioStream((uint)clip.SampleRate, 32, 1);
            }
            else
            {
                voice.Sound = RL.LoadSoundAlias(BaseSound(clip));
            }
            voice.Loaded = true;
        }
        if (clip == null || !voice.Loaded) return;

        if (!source.IsPlaying)
        {
            if (voice.Playing) Stop(voice);
            return;
        }
        // The counters reveal a replay or seek that happened while the source was already playing,
        // which IsPlaying alone would not show.
        if (!voice.Playing || voice.PlayCount != source.PlayCount || voice.SeekCount != source.SeekCount)
        {
            Stop(voice);
            voice.PlayCount = source.PlayCount;
            voice.SeekCount = source.SeekCount;
            // Time is in seconds and the clip is mono, so 1.5 s at 22050 Hz gives sample 33075.
            voice.Cursor = (int)(source.Time * clip.SampleRate);
            if (voice.Streaming)
            {
                Feed(source, voice);
                RL.PlayAudioStream(voice.Stream);
            }
            else
            {
                RL.PlaySound(voice.Sound);
            }
            voice.Playing = true;
            voice.Paused = false;
        }
        // A fresh start has just cleared Paused, so a source that begins paused is started and
        // then paused here within the same update.
        if (source.IsPaused != voice.Paused)
        {
            voice.Paused = source.IsPaused;
            if (voice.Streaming)
            {
                if (voice.Paused) RL.PauseAudioStream(voice.Stream);
                else RL.ResumeAudioStream(voice.Stream);
            }
            else if (voice.Paused)
            {
                RL.PauseSound(voice.Sound);
            }
            else
            {
                RL.ResumeSound(voice.Sound);
            }
        }

        var gain = audio.ComputeGain(source, out var pan);
        // raylib pans from 0 to 1 with 0.5 in the centre.
        var devicePan = 0.5f + 0.5f * pan;
        if (voice.Streaming)
        {
            RL.SetAudioStreamVolume(voice.Stream, gain);
            RL.SetAudioStreamPitch(voice.Stream, source.Pitch);
            RL.SetAudioStreamPan(voice.Stream, devicePan);
        }
        else
        {
            RL.SetSoundVolume(voice.Sound, gain);
            RL.SetSoundPitch(voice.Sound, source.Pitch);
            RL.SetSoundPan(voice.Sound, devicePan);
        }
    }

    /// <summary>Tops up a stream's free buffers from the clip, wrapping for loops and padding with silence after the end.</summary>
    private void Feed(AudioSource source, Voice voice)
    {
        if (!voice.Playing || voice.Clip is not { } clip) return;
        var samples = clip.Samples;
        while (RL.IsAudioStreamProcessed(voice.Stream))
        {
            for (var i = 0; i < _chunk.Length; i++)
            {
                // With 10000 samples and the cursor at 8192, a looping chunk takes the last 1808
                // samples and then 2288 from the start. The length check on the next line also
                // covers an empty clip, which yields silence.
                if (voice.Cursor >= samples.Length && source.Loop) voice.Cursor = 0;
                _chunk[i] = voice.Cursor < samples.Length ? samples[voice.Cursor++] : 0f;
            }
            fixed (float* data = _chunk) RL.UpdateAudioStream(voice.Stream, data, _chunk.Length);
        }
    }

    /// <summary>
    /// Converts a clip to 16-bit mono once and keeps the result until Dispose; voices play aliases
    /// of it, never the base itself.
    /// </summary>
    private Sound BaseSound(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var bytes = (uint)(clip.FrameCount * sizeof(short));
        // Allocated with raylib's allocator because UnloadWave frees it.
        var data = (short*)RL.MemAlloc(bytes);
        // Clamping keeps samples beyond full scale from overflowing the short: 1.5 becomes 32767.
        for (var i = 0; i < clip.FrameCount; i++) data[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        // Wave.SampleCount is the frame count per channel.
        var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
        sound = RL.LoadSoundFromWave(wave);
        // LoadSoundFromWave has copied the samples into its own buffer, so the wave can go.
        RL.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    private static void Stop(Voice voice)
    {
        if (!voice.Playing) return;
        if (voice.Streaming) RL.StopAudioStream(voice.Stream);
        else RL.StopSound(voice.Sound);
        voice.Playing = false;
    }

    /// <summary>
    /// Does nothing on a voice without a loaded handle, so it can be called repeatedly. The Voice
    /// object itself stays usable, and Sync may load another clip into it.
    /// </summary>
    private static void Release(Voice voice)
    {
        if (!voice.Loaded) return;
        Stop(voice);
        if (voice.Streaming) RL.UnloadAudioStream(voice.Stream);
        else RL.UnloadSoundAlias(voice.Sound);
        voice.Loaded = false;
    }

    /// <summary>Stops every sound and closes the audio device.</summary>
    public void Dispose()
    {
        if (!_ready) return;
        // Aliases go before the base sounds whose samples they share, and both go before the
        // device closes.
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var sound in _sounds.Values) RL.UnloadSound(sound);
        _sounds.Clear();
        RL.CloseAudioDevice();
        _ready = false;
    }

    /// <summary>
    /// What the device was last told about one source; Sync compares it with the source's current
    /// state and acts only on differences, except for gain, pitch and pan, which it sends each
    /// time.
    /// </summary>
    private sealed class Voice
    {
        public AudioClip? Clip;
        public bool Streaming;
        /// <summary>
        /// True while Sound or Stream, whichever Streaming selects, holds a handle that must be
        /// unloaded.
        /// </summary>
        public bool Loaded;
        public bool Playing;
        public bool Paused;
        public int PlayCount;
        public int SeekCount;
        /// <summary>
        /// Index in the clip's samples of the next one Feed will hand over, which runs ahead of
        /// what is heard by the buffered amount.
        /// </summary>
        public int Cursor;
        public Sound Sound;
        public AudioStream Stream;
    }
}
