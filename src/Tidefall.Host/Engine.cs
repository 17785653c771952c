using Tidefall.Host.Content;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Scenes;
using Tidefall.Host.Storage;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;

namespace Tidefall.Host;

/// <summary>
/// One running host: objects, lifecycle, time, routines, scenes, templates, input, storage and the systems that
/// plug into the frame (physics, tweens, UI). <see cref="Current"/> is the instance new objects join. Everything a
/// scene holds lives here, not in statics, so several engines can run side by side (tests run in parallel).
/// </summary>
public sealed class Engine : IDisposable
{
    // The current engine follows the flow of control (and the workers it starts), so each test has its own.
    private static readonly AsyncLocal<Engine?> CurrentInFlow = new();

    // Each state type's slot in every engine's table, counted over the process.
    private static int _stateTypes;

    private readonly List<IEngineSystem> _systems = [];

    private readonly object _statesGate = new();
    // One slot per state type (StateSlot<T>.Index), read without a lock: the game reads its context many times a frame.
    private object?[] _states = [];

    /// <summary>An engine over <paramref name="content"/> and the data folders <paramref name="paths"/>; it becomes <see cref="Current"/>.</summary>
    public Engine(IContentSource content, AppPaths paths, Preferences? preferences = null)
    {
        Content = content;
        Paths = paths;
        Time = new GameTime();
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(Time);
        Dispatcher = new MainThreadDispatcher();
        Input = new InputState();
        Preferences = preferences ?? new Preferences(paths.PreferencesFile);
        ComponentTypes = new ComponentTypeRegistry();
        Assets = new AssetRegistry();
        Templates = new TemplateLibrary(this);
        Scenes = new SceneManager(this);
        ComponentTypes.RegisterAssembly(typeof(Engine).Assembly);
        Current = this;
    }

    /// <summary>
    /// The engine new scene objects join; set by the constructor, cleared by <see cref="Dispose"/>. It belongs to the
    /// flow that created the engine and the tasks that flow starts.
    /// </summary>
    public static Engine Current
    {
        get => CurrentInFlow.Value ?? throw new InvalidOperationException("No engine is running.");
        private set => CurrentInFlow.Value = value;
    }

    /// <summary>Whether an engine is running in this flow.</summary>
    public static bool HasCurrent => CurrentInFlow.Value != null;

    /// <summary>Where templates, scenes and data files are read.</summary>
    public IContentSource Content { get; }

    /// <summary>The data folders: saves, preferences, log.</summary>
    public AppPaths Paths { get; }

    /// <summary>Frame, fixed-step and scaled times.</summary>
    public GameTime Time { get; }

    /// <summary>The scene objects of this engine.</summary>
    public ObjectRegistry Objects { get; }

    /// <summary>Runs the components' lifecycle hooks and frame calls.</summary>
    public Lifecycle Lifecycle { get; }

    /// <summary>The routines started by components.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Carries results of background work onto the main thread.</summary>
    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>This frame's keys, mouse, touches and axes.</summary>
    public InputState Input { get; }

    /// <summary>The player's stored preferences.</summary>
    public Preferences Preferences { get; }

    /// <summary>The component types templates may name.</summary>
    public ComponentTypeRegistry ComponentTypes { get; }

    /// <summary>Assets made at run time and shared by key.</summary>
    public AssetRegistry Assets { get; }

    /// <summary>The object templates, loaded on first use.</summary>
    public TemplateLibrary Templates { get; }

    /// <summary>Scene loading and the active scene.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The enabled cameras, lights, renderers, terrains... that the drawer and the queries read.</summary>
    public EnabledComponents Enabled { get; } = new();

    /// <summary>
    /// This engine's one instance of a feature's state (made on first use), for features outside the object model
    /// that keep something per engine, such as the debug lines of the frame.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        var index = StateSlot<T>.Index;
        var states = Volatile.Read(ref _states);
        if (index < states.Length && states[index] is T state) return state;
        lock (_statesGate)
        {
            if (index < _states.Length && _states[index] is T made) return made;
            // Made before the copy: a state whose constructor asks for another one adds that one first.
            var created = new T();
            states = _states;
            if (index < states.Length && states[index] is T madeMeanwhile) return madeMeanwhile;
            // Published as a new array, so a reader without the lock sees the old one or a complete new one.
            var grown = new object?[Math.Max(states.Length, index + 1)];
            Array.Copy(states, grown, states.Length);
            grown[index] = created;
            Volatile.Write(ref _states, grown);
            return created;
        }
    }

    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _stateTypes) - 1;
    }

    /// <summary>
    /// The frame rate the window is held to when the display does not pace it (no vsync), and the headless loop's
    /// rate in real time; 0 or less runs as fast as it can.
    /// </summary>
    public int FrameCap { get; set; } = DefaultFrameCap;

    /// <summary>The frame cap of a new engine: 60 frames a second.</summary>
    public const int DefaultFrameCap = 60;

    /// <summary>Asked to stop after the current frame (the game's quit).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the loop to stop after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Withdraws the quit, so the loop can run on (the game asks the player something first).</summary>
    public void CancelQuit() => QuitRequested = false;

    /// <summary>Adds a system to the frame; systems run in the order added.</summary>
    public T AddSystem<T>(T system) where T : IEngineSystem
    {
        _systems.Add(system);
        return system;
    }

    /// <summary>The added system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t) return t;
        }
        return null;
    }

    /// <summary>
    /// Runs one frame: dispatcher, starts, fixed steps, frame calls, routines, systems, late frame calls and the
    /// end of the frame. The backend polls input before and draws after.
    /// </summary>
    public void RunFrame(float unscaledDelta)
    {
        Time.BeginFrame(unscaledDelta);
        Dispatcher.Pump();
        Lifecycle.RunStarts();
        while (Time.TryBeginFixedStep())
        {
            Lifecycle.RunFixedFrame();
            foreach (var s in _systems) Guard(s, static (x, dt) => x.FixedStep(dt), GameTime.FixedStep);
        }
        Lifecycle.RunStarts();
        Lifecycle.RunFrame();
        Routines.RunFramePhase();
        foreach (var s in _systems) Guard(s, static (x, dt) => x.Frame(dt), Time.DeltaTime);
        Lifecycle.RunLateFrame();
        foreach (var s in _systems) Guard(s, static (x, dt) => x.LateFrame(dt), Time.DeltaTime);
        Routines.RunEndOfFramePhase();
        Lifecycle.FlushDestroys();
        Scenes.Step();
        foreach (var s in _systems) Guard(s, static (x, dt) => x.EndOfFrame(), 0f);
        Lifecycle.FlushDestroys();
    }

    private static void Guard(IEngineSystem system, Action<IEngineSystem, float> call, float dt)
    {
        try
        {
            call(system, dt);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, system.GetType().Name);
        }
    }

    /// <summary>Destroys every object, disposes the systems and releases <see cref="Current"/>.</summary>
    public void Dispose()
    {
        Routines.StopEverything();
        foreach (var root in Objects.Roots.ToArray()) Lifecycle.DestroyNow(root);
        Lifecycle.Clear();
        for (var i = _systems.Count - 1; i >= 0; i--)
        {
            if (_systems[i] is IDisposable d) d.Dispose();
        }
        _systems.Clear();
        Preferences.Save();
        if (ReferenceEquals(CurrentInFlow.Value, this)) CurrentInFlow.Value = null;
    }
}
