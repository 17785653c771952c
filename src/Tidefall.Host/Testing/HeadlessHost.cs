using Tidefall.Host.Content;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Platform;
using Tidefall.Host.Scenes;
using Tidefall.Host.Storage;

namespace Tidefall.Host.Testing;

/// <summary>
/// A host for tests: one line to create, inline or folder content, a temporary data directory, and frames stepped at
/// a fixed delta the way the host loop runs them, without drawing. Background work waits for the steps, so a test
/// never waits in real time. Every static is reset on dispose.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame delta of a step unless told otherwise: a 60 Hz frame.</summary>
    public const float DefaultDelta = 1f / 60f;

    private readonly HeadlessBackend _backend = new();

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
        // Scenes with a terrain load without the full services, as most tests need no more.
        Landscape.TerrainSectionLoader.Install(Engine);
        Engine.Dispatcher.Work.HeldForSteps = true;
        _backend.PollInput(Engine);
    }

    /// <summary>The engine under test.</summary>
    public Engine Engine { get; }

    /// <summary>Where the engine reads its content.</summary>
    public IContentSource Content { get; }

    /// <summary>The data folders, under <see cref="DataDirectory"/>.</summary>
    public AppPaths Paths { get; }

    /// <summary>A temporary folder of this host's own, deleted on dispose.</summary>
    public string DataDirectory { get; }

    /// <summary>A host over in-memory content that the test fills (see <see cref="Memory"/>).</summary>
    public static HeadlessHost Create(int seed = 1) => new(new MemoryContentSource(), seed);

    /// <summary>A host over a content folder on disk.</summary>
    public static HeadlessHost FromFolder(string contentRoot, int seed = 1) => new(new FolderContentSource(contentRoot), seed);

    /// <summary>The in-memory content of a host made by <see cref="Create"/>.</summary>
    public MemoryContentSource Memory => Content as MemoryContentSource
        ?? throw new InvalidOperationException("This host reads its content from a folder.");

    /// <summary>
    /// Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each. Between steps the engine's input
    /// is that of the coming frame: what a test sets there counts for the next step, as a device's input would.
    /// </summary>
    public void Step(int frames = 1, float delta = DefaultDelta)
    {
        for (var i = 0; i < frames; i++) Frame(delta);
    }

    /// <summary>
    /// Steps as <see cref="Step(int, float)"/>, calling <paramref name="afterFrame"/> after each frame while its
    /// input is still that frame's, as the host loop's after-frame call.
    /// </summary>
    public void Step(int frames, float delta, Action afterFrame)
    {
        for (var i = 0; i < frames; i++) Frame(delta, afterFrame);
    }

    /// <summary>One frame with the input <paramref name="input"/> sets.</summary>
    public void Step(Action<InputState> input, float delta = DefaultDelta)
    {
        input(Engine.Input);
        Frame(delta);
    }

    // The host loop's frame: the held background work gets its turn, the frame runs, and the next frame's input
    // begins (the loop polls before a frame; polling after the previous one is the same point in time).
    private void Frame(float delta, Action? afterFrame = null)
    {
        Engine.Dispatcher.Work.RunHeld();
        Engine.RunFrame(delta);
        _backend.Draw(Engine);
        afterFrame?.Invoke();
        _backend.PollInput(Engine);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float delta = DefaultDelta)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame(delta);
        }
        return condition();
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds, within the frames of <paramref name="timeoutSeconds"/> of game
    /// time; background work runs in the steps, so nothing waits in real time.
    /// </summary>
    public bool WaitFor(Func<bool> condition, float timeoutSeconds = 10f, float delta = DefaultDelta) =>
        StepUntil(condition, (int)MathF.Ceiling(timeoutSeconds / delta), delta);

    /// <summary>Loads a scene (from JSON text when given) by running frames until the load ends.</summary>
    public SceneLoadOperation LoadScene(string name, string? json = null)
    {
        if (json != null) Engine.Scenes.RegisterInline(name, json);
        var op = Engine.Scenes.LoadScene(name);
        StepUntil(() => op.IsDone, 10_000);
        return op;
    }

    /// <summary>Disposes the engine, resets the statics and deletes the data folder.</summary>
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
