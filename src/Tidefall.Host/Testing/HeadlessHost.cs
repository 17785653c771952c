using Tidefall.Host.Content;
using Tidefall.Host.Scenes;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;

namespace Tidefall.Host.Testing;

/// <summary>
/// A host for tests: one line to create, inline or folder content, a temporary data directory, frames stepped at a
/// fixed delta, and every static reset on dispose.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    private HeadlessHost(IContentSource content, int seed)
    {
        StaticReset.ResetAll();
        Log.ConsoleVerbose = false;
        Mathematics.GameRandom.Seed(seed);
        DataDirectory = Path.Combine(Path.GetTempPath(), "tidefall-test-" + Guid.NewGuid().ToString("N"));
        Paths = new AppPaths(DataDirectory);
        Paths.EnsureCreated();
        Content = content;
        Engine = new Engine(content, Paths);
    }

    public Engine Engine { get; }

    public IContentSource Content { get; }

    public AppPaths Paths { get; }

    public string DataDirectory { get; }

    /// <summary>A host over in-memory content that the test fills (see <see cref="Memory"/>).</summary>
    public static HeadlessHost Create(int seed = 1) => new(new MemoryContentSource(), seed);

    /// <summary>A host over a content folder on disk.</summary>
    public static HeadlessHost FromFolder(string contentRoot, int seed = 1) => new(new FolderContentSource(contentRoot), seed);

    /// <summary>The in-memory content of a host made by <see cref="Create"/>.</summary>
    public MemoryContentSource Memory => Content as MemoryContentSource
        ?? throw new InvalidOperationException("This host reads its content from a folder.");

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void Step(int frames = 1, float delta = DefaultDelta)
    {
        for (var i = 0; i < frames; i++) Engine.RunFrame(delta);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float delta = DefaultDelta)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.RunFrame(delta);
        }
        return condition();
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds, pausing a millisecond between frames so that
    /// background workers get to finish; false after <paramref name="timeoutSeconds"/> of real time.
    /// </summary>
#pragma warning disable RS0030 // real time by design: background workers finish on their own clock
    public bool WaitFor(Func<bool> condition, float timeoutSeconds = 10f, float delta = DefaultDelta)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Engine.RunFrame(delta);
            Thread.Sleep(1);
        }
        return condition();
    }
#pragma warning restore RS0030

    /// <summary>Loads a scene (from JSON text when given) by running frames until the load ends.</summary>
    public SceneLoadOperation LoadScene(string name, string? json = null)
    {
        if (json != null) Engine.Scenes.RegisterInline(name, json);
        var op = Engine.Scenes.LoadScene(name);
        StepUntil(() => op.IsDone, 10_000);
        return op;
    }

    public void Dispose()
    {
        Engine.Dispose();
        StaticReset.ResetAll();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere only leaves a temporary folder behind.
        }
    }
}
