using System.Text.Json.Serialization;

namespace Tidefall.Host.Audio;

/// <summary>
/// One voice of a sound recipe: an oscillator or noise with a pitch sweep, an attack-decay-sustain-release envelope,
/// tremolo and vibrato, low- and high-pass filters, played once, at each of its notes, or repeated at an interval.
/// </summary>
public sealed class SoundLayer
{
    /// <summary>The wave's shape.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Waveform>))]
    public Waveform Wave { get; set; } = Waveform.Sine;

    /// <summary>Hertz at the start of each note.</summary>
    public float Frequency { get; set; } = 440f;

    /// <summary>Hertz at the end of each note (an exponential sweep); 0 keeps the start frequency.</summary>
    public float FrequencyEnd { get; set; }

    /// <summary>Loudness of the layer (1 is full).</summary>
    public float Gain { get; set; } = 1f;

    /// <summary>Seconds from the start of the sound to the layer's first note.</summary>
    public float Start { get; set; }

    /// <summary>Seconds each note lasts; 0 lasts to the end of the sound.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds to rise to full loudness.</summary>
    public float Attack { get; set; } = 0.005f;

    /// <summary>Seconds to fall to the sustain level after the attack.</summary>
    public float Decay { get; set; }

    /// <summary>Level held after the decay, 0 to 1.</summary>
    public float Sustain { get; set; } = 1f;

    /// <summary>Seconds to fade out at the end.</summary>
    public float Release { get; set; } = 0.01f;

    /// <summary>Cut-off in hertz of a one-pole low-pass; 0 for none.</summary>
    public float Lowpass { get; set; }

    /// <summary>Cut-off in hertz of a one-pole high-pass; 0 for none.</summary>
    public float Highpass { get; set; }

    /// <summary>Loudness wobbles per second; 0 for none.</summary>
    public float TremoloRate { get; set; }

    /// <summary>0 to 1: how deep the tremolo dips.</summary>
    public float TremoloDepth { get; set; }

    /// <summary>Pitch wobbles per second; 0 for none.</summary>
    public float VibratoRate { get; set; }

    /// <summary>Semitones of vibrato swing either way.</summary>
    public float VibratoDepth { get; set; }

    /// <summary>Plays the layer again every this many seconds until the end of the sound; 0 plays it once.</summary>
    public float Repeat { get; set; }

    /// <summary>Random spread, 0 to 1, of repeat start times and gains, so repeats do not sound mechanical.</summary>
    public float Jitter { get; set; }

    /// <summary>When present, the layer is played at each note in place of once or repeated.</summary>
    public List<SoundNote>? Notes { get; set; }
}
