using System.Text.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Audio;

/// <summary>
/// The host's audio: the clips made from "sounds.json", the mixer, the enabled sources and listeners. Clips are
/// rendered on a worker after start-up, or on first use when that comes sooner, and kept in the data directory's
/// sound cache so later starts read them back. Each frame it advances playback in real time and fades in scaled
/// time; the device module plays what it reports.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    /// <summary>The recipe file, relative to the content root.</summary>
    public const string RecipeFile = "sounds.json";

    /// <summary>The folder of the data directory that holds rendered sounds.</summary>
    public const string CacheFolder = "sound-cache";

    private static readonly JsonSerializerOptions RecipeOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Engine _engine;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioSource> _advancing = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly SoundCache _cache;
    private readonly CancellationTokenSource _stopWorker = new();
    private Task? _worker;
    private bool _disposed;

    private AudioSystem(Engine engine)
    {
        _engine = engine;
        _cache = new SoundCache(Path.Combine(engine.Paths.DataDirectory, CacheFolder));
    }

    /// <summary>The mixer the sources play through.</summary>
    public AudioMixer Mixer { get; } = AudioMixer.CreateDefault();

    /// <summary>The clips made from the sound files, by name.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => _clips;

    /// <summary>Enabled sources, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The first enabled listener, or null (every sound is then heard as 2D).</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>
    /// The engine's audio system, added on first use: makes the clips of the content's "sounds.json" (when
    /// present) and lets templates name clips with {"$asset": sound key}.
    /// </summary>
    public static AudioSystem Install(Engine engine)
    {
        if (engine.GetSystem<AudioSystem>() is { } existing) return existing;
        var system = engine.AddSystem(new AudioSystem(engine));
        engine.Assets.AddResolver((key, type) => type.IsAssignableFrom(typeof(AudioClip)) ? system.GetClip(key) : null);
        if (engine.Content.Exists(RecipeFile)) system.LoadRecipes(engine.Content.ReadText(RecipeFile), engine.Content.Describe(RecipeFile));
        return system;
    }

    /// <summary>The clip of that name, or null.</summary>
    public AudioClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>
    /// Makes a clip from every recipe under "sounds" in <paramref name="json"/>. A bad recipe is logged with the
    /// file and its key and skipped; the others still load. The clips render on a worker (or on first use).
    /// Returns how many clips were made.
    /// </summary>
    public int LoadRecipes(string json, string file)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            Log.Error($"{file}: {ex.Message}");
            return 0;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("sounds", out var sounds) || sounds.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{file}: sounds: expected an object of sound recipes");
                return 0;
            }
            var rate = SoundSynthesizer.DefaultSampleRate;
            if (root.TryGetProperty("sampleRate", out var r) && (!r.TryGetInt32(out rate) || rate < 8000 || rate > 48000))
            {
                Log.Error($"{file}: sampleRate: {r} is not a whole number from 8000 to 48000; using {SoundSynthesizer.DefaultSampleRate}");
                rate = SoundSynthesizer.DefaultSampleRate;
            }
            var made = new List<AudioClip>();
            foreach (var sound in sounds.EnumerateObject())
            {
                try
                {
                    var recipe = sound.Value.Deserialize<SoundRecipe>(RecipeOptions)
                        ?? throw new ArgumentException("a recipe is an object");
                    SoundSynthesizer.Validate(recipe);
                    var clip = RecipeClip(sound.Name, recipe, sound.Value.GetRawText(), rate);
                    _clips[sound.Name] = clip;
                    made.Add(clip);
                }
                catch (Exception ex) when (ex is JsonException or ArgumentException)
                {
                    Log.Error($"{file}: sounds.{sound.Name}: {ex.Message}");
                }
            }
            RenderInBackground(made);
            return made.Count;
        }
    }

    private AudioClip RecipeClip(string name, SoundRecipe recipe, string recipeJson, int rate)
    {
        var frames = SoundSynthesizer.FrameCount(recipe, rate);
        var hash = SoundCache.Hash(name, recipeJson, rate);
        return new AudioClip(name, frames, rate, () => _cache.GetOrRender(hash, frames, () => SoundSynthesizer.RenderSamples(name, recipe, rate)));
    }

    /// <summary>Renders the clips one after another off the main thread, after any worker already running.</summary>
    private void RenderInBackground(List<AudioClip> clips)
    {
        if (clips.Count == 0) return;
        var token = _stopWorker.Token;
        void RenderAll()
        {
            foreach (var clip in clips)
            {
                if (token.IsCancellationRequested) return;
                _ = clip.Samples;
            }
        }
        _worker = _worker == null ? Task.Run(RenderAll, token) : _worker.ContinueWith(_ => RenderAll(), token, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Stops the render worker after the clip it is on; the engine's disposal calls it, and again does nothing.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stopWorker.Cancel();
        try
        {
            _worker?.Wait();
        }
        catch (AggregateException ex) when (ex.InnerExceptions.All(e => e is TaskCanceledException))
        {
            // Cancelled before it started: nothing was rendering.
        }
        _stopWorker.Dispose();
    }

    /// <summary>Adds or replaces a clip made elsewhere (tests, tools).</summary>
    public void AddClip(AudioClip clip) => _clips[clip.Name] = clip;

    /// <summary>Gain and pan of a source as the current listener hears it.</summary>
    public float ComputeGain(AudioSource source, out float pan) => source.ComputeGain(Mixer, Listener?.Transform, out pan);

    void IEngineSystem.Frame(float deltaTime)
    {
        var real = _engine.Time.UnscaledDeltaTime;
        // A source may stop, or disable another, while advancing: the walk goes over a reused copy (cleared first
        // too, in case a source threw out of the last walk).
        _advancing.Clear();
        _advancing.AddRange(_sources);
        foreach (var source in _advancing) source.Advance(real, deltaTime);
        _advancing.Clear();
    }

    internal void AddSource(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void RemoveSource(AudioSource source) => _sources.Remove(source);

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);
}
