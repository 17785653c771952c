/*
 * Turns a recipe into one array of samples: each layer is drawn note by note into a shared scratch
 * buffer, filtered, and added to the mix, which is finally scaled to the recipe's volume.
 * AudioSystem validates and counts frames while loading, then renders later through SoundCache,
 * which compares a cached file's size with that count. Random values come from a generator seeded
 * by sound name and layer index, so the order of draws shapes the result. A change that alters the
 * samples for an unchanged recipe needs SoundCache's SynthesizerVersion raised, or old files are
 * still read.
 */
namespace Tidefall.Host.Audio;

/// <summary>Renders sound recipes to clips. Deterministic: the same recipe and name give the same samples.</summary>
public static class SoundSynthesizer
{
    /// <summary>Samples per second of made sounds unless told otherwise.</summary>
    public const int DefaultSampleRate = 22050;

    /// <summary>The longest sound made, in seconds.</summary>
    public const float MaximumLength = 120f;

    /// <summary>Renders <paramref name="recipe"/>; a recipe that cannot be played throws <see cref="ArgumentException"/> naming the key.</summary>
    public static AudioClip Render(string name, SoundRecipe recipe, int sampleRate = DefaultSampleRate) =>
        new(name, RenderSamples(name, recipe, sampleRate), sampleRate);

    /// <summary>Throws <see cref="ArgumentException"/> naming the key when <paramref name="recipe"/> cannot be played.</summary>
    public static void Validate(SoundRecipe recipe)
    {
        // Written as a negated range so that NaN, which fails every comparison, is rejected too.
        if (!(recipe.Length > 0f && recipe.Length <= MaximumLength))
            throw new ArgumentException($"length: {recipe.Length} is not between 0 and {MaximumLength} seconds");
        if (recipe.Layers.Count == 0) throw new ArgumentException("layers: a sound needs at least one layer");
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            var layer = recipe.Layers[i];
            // Noise is exempt because its samples do not depend on the phase.
            if (!(layer.Frequency > 0f) && layer.Wave != Waveform.Noise)
                throw new ArgumentException($"layers[{i}].frequency: {layer.Frequency} is not a positive number of hertz");
        }
    }

    /// <summary>How many samples <paramref name="recipe"/> renders to, known before rendering.</summary>
    public static int FrameCount(SoundRecipe recipe, int sampleRate) => Math.Max(1, (int)MathF.Round(recipe.Length * sampleRate));

    /// <summary>The samples of <paramref name="recipe"/>; throws like <see cref="Validate"/>.</summary>
    public static float[] RenderSamples(string name, SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        Validate(recipe);
        var frames = FrameCount(recipe, sampleRate);
        var mix = new float[frames];
        var layerBuffer = new float[frames];
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            var layer = recipe.Layers[i];
            Array.Clear(layerBuffer);
            // The layer index enters the seed, so layers draw different noise, and editing one
            // layer leaves the random values of the others alone.
            var random = new NoiseSource(StableHash(name) ^ (uint)(i * 7919 + 1));
            RenderLayer(layer, recipe, layerBuffer, sampleRate, random);
            Filter(layerBuffer, layer, sampleRate);
            // Gain only balances layers against each other, since the mix is normalised
            // afterwards: a lone layer at 0.5 ends as loud as at 1.
            for (var s = 0; s < frames; s++) mix[s] += layerBuffer[s] * layer.Gain;
        }
        Normalize(mix, Math.Clamp(recipe.Volume, 0f, 1f));
        return mix;
    }

    /// <summary>
    /// Notes win over Repeat, and Repeat over a single note.
    /// </summary>
    private static void RenderLayer(SoundLayer layer, SoundRecipe recipe, float[] buffer, int rate, NoiseSource random)
    {
        // Zero or negative when the layer starts at or past the end; RenderNote then draws
        // nothing.
        var noteLength = layer.Duration > 0f ? layer.Duration : recipe.Length - layer.Start;
        if (layer.Notes is { Count: > 0 } notes)
        {
            foreach (var n in notes)
            {
                var length = n.Duration > 0f ? n.Duration : noteLength;
                RenderNote(layer, buffer, rate, layer.Start + n.Time, length, MathF.Pow(2f, n.Semitones / 12f), n.Gain, recipe.Loop, random);
            }
            return;
        }
        if (layer.Repeat > 0f)
        {
            for (var t = layer.Start; t < recipe.Length; t += layer.Repeat)
            {
                // With Repeat 2 and Jitter 0.5 the start moves by up to 0.5 s either way.
                var shift = layer.Jitter * layer.Repeat * 0.5f * random.NextSigned();
                // The random term spans 0 to 0.5, so jitter only lowers the gain: at Jitter 1 it
                // lies between 0.5 and 1.
                var gain = 1f - layer.Jitter * 0.5f * (random.NextSigned() + 1f) * 0.5f;
                RenderNote(layer, buffer, rate, Math.Max(0f, t + shift), layer.Duration > 0f ? layer.Duration : layer.Repeat, 1f + layer.Jitter * 0.1f * random.NextSigned(), gain, recipe.Loop, random);
            }
            return;
        }
        RenderNote(layer, buffer, rate, layer.Start, noteLength, 1f, 1f, recipe.Loop, random);
    }

    private static void RenderNote(SoundLayer layer, float[] buffer, int rate, float start, float length, float pitch, float gain,
        bool wrap, NoiseSource random)
    {
        if (length <= 0f) return;
        var first = (int)(start * rate);
        var count = (int)(length * rate);
        var f0 = Math.Max(layer.Frequency, 1f) * pitch;
        var f1 = layer.FrequencyEnd > 0f ? layer.FrequencyEnd * pitch : f0;
        var phase = 0.0;
        for (var k = 0; k < count; k++)
        {
            var index = first + k;
            // In a loop of 1000 samples, index 1003 lands on sample 3, adding the tail to what is
            // already there.
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            var t = (float)k / rate;
            var u = (float)k / count;
            // Equal steps of time give equal pitch ratios: from 200 to 800 Hz, the halfway point
            // is 400 Hz.
            var freq = f0 * MathF.Pow(f1 / f0, u);
            if (layer.VibratoDepth != 0f) freq *= MathF.Pow(2f, layer.VibratoDepth * MathF.Sin(2f * MathF.PI * layer.VibratoRate * t) / 12f);
            // Phase is accumulated rather than computed from time, so the wave stays continuous
            // while the frequency changes.
            phase += freq / rate;
            phase -= Math.Floor(phase);
            var p = (float)phase;
            var v = layer.Wave switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Saw => 2f * p - 1f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                _ => random.NextSigned(),
            };
            var amplitude = Envelope(layer, t, length) * gain;
            // The factor starts at 1 and dips to 1 - TremoloDepth.
            if (layer.TremoloDepth > 0f)
                amplitude *= 1f - layer.TremoloDepth * 0.5f * (1f - MathF.Cos(2f * MathF.PI * layer.TremoloRate * t));
            buffer[index] += v * amplitude;
        }
    }

    /// <summary>
    /// The release falls from the level reached when it begins, not from Sustain, so a note cut
    /// short during its attack does not jump. With length 0.1, attack 0.2 and release 0.02, it
    /// falls from 0.4 to 0.
    /// </summary>
    private static float Envelope(SoundLayer layer, float t, float length)
    {
        var release = Math.Min(Math.Max(layer.Release, 0f), length);
        if (t > length - release) return release <= 0f ? 0f : SustainAt(layer, length - release) * (length - t) / release;
        return SustainAt(layer, t);
    }

    /// <summary>
    /// A zero attack or decay makes its test false, so neither division sees a zero.
    /// </summary>
    private static float SustainAt(SoundLayer layer, float t)
    {
        var attack = Math.Max(layer.Attack, 0f);
        if (t < attack) return t / attack;
        var decay = Math.Max(layer.Decay, 0f);
        var sustain = Math.Clamp(layer.Sustain, 0f, 1f);
        if (t < attack + decay) return 1f + (sustain - 1f) * (t - attack) / decay;
        return sustain;
    }

    private static void Filter(float[] buffer, SoundLayer layer, int rate)
    {
        if (layer.Lowpass > 0f)
        {
            var a = 1f - MathF.Exp(-2f * MathF.PI * layer.Lowpass / rate);
            var y = 0f;
            for (var i = 0; i < buffer.Length; i++) buffer[i] = y += a * (buffer[i] - y);
        }
        if (layer.Highpass > 0f)
        {
            var a = 1f - MathF.Exp(-2f * MathF.PI * layer.Highpass / rate);
            var low = 0f;
            for (var i = 0; i < buffer.Length; i++)
            {
                // The low-passed signal must be updated from the sample before it is subtracted;
                // what remains is the high part.
                low += a * (buffer[i] - low);
                buffer[i] -= low;
            }
        }
    }

    private static void Normalize(float[] mix, float peak)
    {
        var max = 0f;
        foreach (var s in mix) max = Math.Max(max, MathF.Abs(s));
        // A silent mix stays as it is, avoiding division by zero.
        if (max <= 1e-9f) return;
        var scale = peak / max;
        for (var i = 0; i < mix.Length; i++) mix[i] *= scale;
    }

    /// <summary>FNV-1a: string hash codes change between runs, and sounds must not.</summary>
    private static uint StableHash(string text)
    {
        var h = 2166136261u;
        foreach (var c in text) h = (h ^ c) * 16777619u;
        return h;
    }

    private sealed class NoiseSource(uint seed)
    {
        /// <summary>
        /// Xorshift would stay at zero forever from a zero state, hence the substitute seed.
        /// </summary>
        private uint _state = seed == 0 ? 0x9E3779B9u : seed;

        public float NextSigned()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
