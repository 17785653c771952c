/*
 * Checks the path from JSON sound recipes to playable clips: parsing, rendering, lookup by key and
 * the cache of rendered samples on disk. LoadRecipes takes the text and a file name for its
 * messages, adds the clips to the AudioSystem and returns how many it made. Faulty recipes are
 * reported through the log, so tests subscribe to it before loading. Samples may be rendered later
 * than the load, by a worker or when first read.
 */
using Tidefall.Host.Audio;
using Tidefall.Host.Logging;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Audio;

public sealed class SoundRecipeTests
{
    /// <summary>
    /// Climbs from the test binaries' folder towards the root until some parent has the file under
    /// content, so the depth of the build output doesn't matter. Throws if no parent has it.
    /// </summary>
    private static string ContentFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(name);
    }

    [Fact]
    public void Every_shipped_recipe_makes_a_distinct_audible_clip_without_errors()
    {
        using var host = HeadlessHost.Create();
        var audio = AudioSystem.Install(host.Engine);
        var errors = new List<string>();
        // Warnings count as errors here too: anything above a plain log message fails the test.
        Log.MessageReceived += (m, _, t) => { if (t != LogType.Log) errors.Add(m); };

        var made = audio.LoadRecipes(File.ReadAllText(ContentFile("sounds.json")), "sounds.json");

        Assert.Empty(errors);
        Assert.True(made >= 40, $"only {made} sounds");
        foreach (var name in new[] { "step_grass", "attack_wood_sound", "shot_sound", "car_engine_loop", "water_loop", "birds_sounds", "rain_looped", "thunder_near", "music_theme_1" })
        {
            var clip = audio.GetClip(name);
            Assert.NotNull(clip);
            // The peak must be loud enough to hear and stay within full scale. Reading Samples
            // also forces the clip to be rendered.
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 1f);
        }
        // Sounds that share a recipe by design aside, no two clips are the same.
        var fingerprints = audio.Clips.Values.Select(c => (c.FrameCount, Sum: c.Samples.Sum(MathF.Abs))).Distinct().Count();
        // Length plus the sum of absolute samples stands in for comparing every pair of clips. Up
        // to two repeats are allowed, for the sounds that share a recipe.
        Assert.True(fingerprints >= audio.Clips.Count - 2, $"{audio.Clips.Count - fingerprints} duplicate sounds");
        Assert.True(audio.GetClip("music_theme_1")!.Streamed);
        Assert.False(audio.GetClip("shot_sound")!.Streamed);
    }

    [Fact]
    public void A_bad_recipe_is_logged_with_file_and_key_and_the_others_still_load()
    {
        using var host = HeadlessHost.Create();
        var audio = AudioSystem.Install(host.Engine);
        var errors = new List<string>();
        Log.MessageReceived += (m, _, t) => { if (t == LogType.Error) errors.Add(m); };

        // One good recipe beside three bad ones: a misspelled key, a length out of range and an
        // unknown wave. Each fault must cost only its own sound, so one clip is made and three
        // errors are logged.
        var made = audio.LoadRecipes("""
            {"sounds": {
              "good": {"length": 0.1, "layers": [{"wave": "Sine", "frequency": 440}]},
              "typo": {"length": 0.1, "layers": [{"wave": "Sine", "frequncy": 440}]},
              "long": {"length": 500, "layers": [{"wave": "Noise"}]},
              "wave": {"length": 0.1, "layers": [{"wave": "Organ"}]}
            }}
            """, "sounds.json");

        Assert.Equal(1, made);
        Assert.NotNull(audio.GetClip("good"));
        Assert.Equal(3, errors.Count);
        Assert.Contains(errors, e => e.StartsWith("sounds.json: sounds.typo:", StringComparison.Ordinal) && e.Contains("frequncy", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith("sounds.json: sounds.long: length", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith("sounds.json: sounds.wave:", StringComparison.Ordinal));
    }

    [Fact]
    public void Rendering_is_deterministic_and_templates_reach_clips_by_key()
    {
        // Noise is the waveform where repeatability is least obvious; two renders of the same name
        // and recipe must agree sample for sample.
        var recipe = new SoundRecipe { Length = 0.2f, Layers = [new SoundLayer { Wave = Waveform.Noise, Lowpass = 800 }] };
        Assert.Equal(SoundSynthesizer.Render("hiss", recipe).Samples, SoundSynthesizer.Render("hiss", recipe).Samples);

        using var host = HeadlessHost.Create();
        var audio = AudioSystem.Install(host.Engine);
        audio.AddClip(SoundSynthesizer.Render("hiss", recipe));
        // The asset lookup must return the very clip that was added, not an equal copy.
        Assert.Same(audio.GetClip("hiss"), host.Engine.Assets.Get<AudioClip>("hiss"));
    }

    [Fact]
    public void Clips_render_once_into_the_data_directory_cache_and_a_damaged_cache_file_is_rendered_again()
    {
        const string Json = """{"sounds": {"beep": {"length": 0.25, "layers": [{"wave": "Square", "frequency": 330}]}}}""";
        var recipe = new SoundRecipe { Length = 0.25f, Layers = [new SoundLayer { Wave = Waveform.Square, Frequency = 330 }] };
        // Rendered directly, without the system or its cache, as the reference for everything read
        // back below. The recipe object must describe the same sound as the JSON.
        var expected = SoundSynthesizer.Render("beep", recipe).Samples;
        using var host = HeadlessHost.Create();
        var cache = Path.Combine(host.DataDirectory, AudioSystem.CacheFolder);

        var first = AudioSystem.Install(host.Engine);
        first.LoadRecipes(Json, "sounds.json");
        var clip = first.GetClip("beep")!;
        // Its length is known before its samples exist; asking for them renders them if the worker has not yet.
        Assert.Equal(expected.Length, clip.FrameCount);
        Assert.Equal(expected, clip.Samples);
        // A worker may be rendering and writing, so the cache folder is inspected only after the
        // system is disposed.
        first.Dispose();
        var file = Assert.Single(Directory.GetFiles(cache, "*.pcm"));
        // The file holds bare samples of four bytes each with no header, which makes its length
        // enough to spot a truncated one.
        Assert.Equal(expected.Length * sizeof(float), new FileInfo(file).Length);

        // A later start reads the file back; one cut short is rendered again and replaced.
        foreach (var damage in new[] { false, true })
        {
            // Three bytes are less than a single sample. The first pass leaves the file whole and
            // covers the plain read.
            if (damage) File.WriteAllBytes(file, [1, 2, 3]);
            // A new engine on the same paths shares the data directory and so finds the cache
            // file. It is disposed before the file's length is checked again.
            using (var engine = new Engine(new Content.MemoryContentSource(), host.Paths))
            {
                var later = AudioSystem.Install(engine);
                later.LoadRecipes(Json, "sounds.json");
                Assert.Equal(expected, later.GetClip("beep")!.Samples);
            }
            Assert.Equal(expected.Length * sizeof(float), new FileInfo(file).Length);
        }
    }
}
