using Raylib_cs;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Platform;
using Tidefall.Host.Rendering.Batching;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Timing;
using HostMouseButton = Tidefall.Host.Input.MouseButton;

namespace Tidefall.Host.Raylib;

/// <summary>
/// The desktop window: a resizable raylib window that polls devices into the host's input state and draws every
/// camera's view, then the modules' overlays. Opening needs a display; the caller checks for one first, because
/// raylib ends the process when there is none.
/// </summary>
public sealed class RaylibBackend : IHostBackend
{
    /// <summary>Window width unless told otherwise.</summary>
    public const int DefaultWidth = 1280;
    /// <summary>Window height unless told otherwise.</summary>
    public const int DefaultHeight = 720;
    /// <summary>The window's title.</summary>
    public const string Title = "Tidefall";

    /// <summary>The frame rate of a hidden or minimised window: enough to notice it coming back.</summary>
    private const int HiddenFrameRate = 10;

    private const double VisibilityCheckSeconds = 0.25;

    /// <summary>How often a still scene's 3D views are redrawn, a second, while it has input; the UI over them keeps the full rate.</summary>
    private const int StillSceneFrameRate = 10;

    /// <summary>
    /// The same once its input has rested: each redraw of the island is most of a core's frame on software GL, so a
    /// menu left standing redraws it half as often.
    /// </summary>
    private const int RestingStillSceneFrameRate = 5;

    /// <summary>
    /// Once a still scene's input has rested this long, frames are shown only when its 3D views are redrawn: the
    /// engine runs on at the full rate and the next key, click, wheel turn or mouse move brings the full rate back.
    /// </summary>
    private const double StillInputRestSeconds = 0.5;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly HostMouseButton[] MouseButtons = Enum.GetValues<HostMouseButton>();
    private static readonly string[] GamepadButtons = [GamepadNames.ButtonA, GamepadNames.ButtonB, GamepadNames.ButtonX, GamepadNames.ButtonY];
    private static readonly string[] GamepadAxes = [GamepadNames.LeftHorizontal, GamepadNames.LeftVertical, GamepadNames.RightHorizontal, GamepadNames.RightVertical];

    private readonly List<IRaylibModule> _modules = [];
    private readonly int _width;
    private readonly int _height;
    private readonly IInputSource? _script;
    private readonly int _frameCap;
    private readonly bool _readDevices;
    private GpuResources? _gpu;
    private SceneDrawer? _drawer;
    private RaylibRumble? _rumble;
    private X11Visibility? _visibility;
    private X11RawClicks? _rawClicks;
    private bool _hidden;
    // The last image of a still scene's 3D views, shown again until it is redrawn.
    private RenderTexture2D? _stillLayer;
    private double _stillDrawnAt = double.NegativeInfinity;
    private double _inputAt;
    private double _visibilityCheckedAt = double.NegativeInfinity;
    private readonly FramePacer _pacer = new();
    private readonly Action _pollDevices;
    private Engine? _engine;
    private bool _open;

    /// <param name="script">Input replayed on top of the devices (smoke runs).</param>
    /// <param name="frameCap">At most this many frames a second, whatever the game's cap; 0 for the game's alone.</param>
    public RaylibBackend(IEnumerable<IRaylibModule>? modules = null, int width = DefaultWidth, int height = DefaultHeight, IInputSource? script = null, int frameCap = 0)
    {
        _frameCap = frameCap;
        _readDevices = script is null or ScriptedInput { DrivesInput: false };
        _width = width;
        _height = height;
        _script = script;
        _pollDevices = PollDevices;
        if (modules != null)
        {
            foreach (var module in modules) AddModule(module);
        }
    }

    /// <summary>Adds a module; one added after <see cref="Open"/> is loaded at once.</summary>
    public void AddModule(IRaylibModule module)
    {
        _modules.Add(module);
        module.Attach(this);
        if (_open && _engine != null) module.Load(_engine);
    }

    /// <summary>What the last camera drawn queued: visible and culled placements, vertices.</summary>
    public RenderQueue? LastQueue => _drawer?.LastQueue;

    /// <summary>The last frame's draw calls and vertices over every camera.</summary>
    public (int Draws, int Vertices) LastFrameCounts => _drawer == null ? (0, 0) : (_drawer.FrameDraws, _drawer.FrameVertices);

    /// <summary>Draws given a flat colour shader instead of their own (the render benchmark's baseline).</summary>
    internal BareShading Bare
    {
        get => _drawer?.Bare ?? BareShading.None;
        set { if (_drawer != null) _drawer.Bare = value; }
    }

    /// <inheritdoc/>
    public bool CloseRequested => _open && Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>
    /// Opens the window alone, so that it can open while the engine is still being set up on a worker (see
    /// <see cref="Prepare"/>); <see cref="Open"/> does it when it was not done. False when no window opened.
    /// </summary>
    public bool OpenWindow()
    {
        if (_open) return true;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Vsync paces the window where the driver honours it; the frame cap is the fallback (see Draw).
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib_cs.Raylib.InitWindow(_width, _height, Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Log.Error("The game window could not be opened.");
            return false;
        }
        _open = true;
        // Escape belongs to the game (menus), not to closing the window.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>The modules' work that needs no window; may run on a worker while <see cref="OpenWindow"/> runs.</summary>
    public void Prepare(Engine engine)
    {
        foreach (var m in _modules) m.Prepare(engine);
    }

    /// <inheritdoc/>
    public bool Open(Engine engine)
    {
        _engine = engine;
        if (!OpenWindow()) return false;
        _gpu = new GpuResources();
        try
        {
            _drawer = new SceneDrawer(_gpu) { TerrainMaterial = key => engine.Assets.Get<Rendering.Materials.Material>(key) };
        }
        catch (InvalidOperationException ex)
        {
            Log.Error(ex.Message);
            return false;
        }
        _visibility = X11Visibility.Open();
        _rawClicks = X11RawClicks.Open();
        _rumble = new RaylibRumble();
        engine.Input.Rumble = _rumble;
        foreach (var m in _modules) m.Load(engine);
        Log.Info($"Window open: {Raylib_cs.Raylib.GetRenderWidth()}x{Raylib_cs.Raylib.GetRenderHeight()}, {Rlgl.GetVersion()}.");
        engine.Input.BeginFrame();
        return true;
    }

    /// <inheritdoc/>
    public float NextFrameDelta() => _pacer.NextDelta();

    /// <summary>The devices were read while the last frame was paced (see <see cref="Draw"/>); this adds the rest.</summary>
    public void PollInput(Engine engine)
    {
        var input = engine.Input;
        input.ScreenSize = new System.Numerics.Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        // The window's scale factor over a 96-dpi desktop.
        input.ScreenDpi = 96f * Raylib_cs.Raylib.GetWindowScaleDPI().X;
        _rumble?.Update(engine.Time.UnscaledDeltaTime);
        _script?.Poll(input, engine.Time.UnscaledTime);
        if (_readDevices) RaylibInput.ApplyCursorCapture(input);
    }

    /// <summary>
    /// Draws the frame (not while the window is hidden or minimised, nor while a still scene rests), then waits for
    /// the next one, reading the devices about every millisecond meanwhile: a press and release that both fall
    /// between two frames are kept.
    /// </summary>
    public void Draw(Engine engine)
    {
        foreach (var m in _modules) m.Update(engine);
        var hidden = IsHidden();
        var shown = !hidden && !RestingStill(engine);
        if (shown)
        {
            Raylib_cs.Raylib.BeginDrawing();
            DrawFrame(engine);
            Raylib_cs.Raylib.EndDrawing();
        }
        engine.Input.BeginFrame();
        // Ending the drawing polled the devices; a frame not shown is polled by the wait alone. A script that plays
        // input stands in for the devices: read as well, they would let go of its held keys every frame.
        if (shown && _readDevices) RaylibInput.Poll(engine.Input, _rawClicks);
        _pacer.WaitForNextFrame(hidden ? HiddenFrameRate : FrameRate(engine.FrameCap), _pollDevices);
    }

    private int FrameRate(int gameCap) => _frameCap > 0 && (gameCap <= 0 || _frameCap < gameCap) ? _frameCap : gameCap;

    /// <summary>Whether this frame of a still scene can go unshown: its input has rested and its 3D views are not due.</summary>
    private bool RestingStill(Engine engine)
    {
        if (!StillScene.AnyIn(engine)) return false;
        var now = Raylib_cs.Raylib.GetTime();
        if (HasInput(engine.Input)) _inputAt = now;
        return Rested(now) && now - _stillDrawnAt < StillRedrawSeconds(now);
    }

    private bool Rested(double now) => now - _inputAt >= StillInputRestSeconds;

    private double StillRedrawSeconds(double now) => 1.0 / (Rested(now) ? RestingStillSceneFrameRate : StillSceneFrameRate);

    private static bool HasInput(InputState input)
    {
        if (input.MouseDelta != System.Numerics.Vector2.Zero || input.MouseWheel != 0 || input.TouchCount > 0) return true;
        foreach (var button in MouseButtons)
        {
            if (input.IsMouseDown(button) || input.WasMouseReleased(button)) return true;
        }
        foreach (var key in Keys)
        {
            if (input.IsKeyDown(key) || input.WasKeyReleased(key)) return true;
        }
        foreach (var button in GamepadButtons)
        {
            if (input.IsButtonDown(button) || input.WasButtonReleased(button)) return true;
        }
        foreach (var axis in GamepadAxes)
        {
            if (input.GetAxis(axis) != 0) return true;
        }
        return false;
    }

    private bool IsHidden()
    {
        if (Raylib_cs.Raylib.IsWindowHidden() || Raylib_cs.Raylib.IsWindowMinimized()) return true;
        // A round trip to the X server, so only a few times a second.
        var now = Raylib_cs.Raylib.GetTime();
        if (_visibility != null && now - _visibilityCheckedAt >= VisibilityCheckSeconds)
        {
            _visibilityCheckedAt = now;
            _hidden = !_visibility.IsViewableNow();
        }
        return _hidden;
    }

    private void PollDevices()
    {
        Raylib_cs.Raylib.PollInputEvents();
        if (_readDevices) RaylibInput.Poll(_engine!.Input, _rawClicks);
    }

    /// <summary>Draws the last frame again and saves it before it is shown, so the image is exactly what was drawn.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!_open || _engine == null) return false;
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib_cs.Raylib.BeginDrawing();
        DrawFrame(_engine);
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        var saved = Raylib_cs.Raylib.ExportImage(image, full);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.EndDrawing();
        // Ending the drawing emptied raylib's queue of key presses: a tap that came meanwhile is read now or never.
        if (_readDevices) RaylibInput.Poll(_engine.Input, _rawClicks);
        if (saved) Log.Info($"Screenshot saved to '{full}'.");
        return saved;
    }

    /// <summary>The texture a camera with <paramref name="target"/> drew into, once it has drawn (for the UI's figures).</summary>
    public bool TryGetRenderTexture(RenderTarget target, out RenderTexture2D texture)
    {
        texture = default;
        return _gpu != null && _gpu.TryGetTarget(target, out texture);
    }

    private void DrawFrame(Engine engine)
    {
        _gpu!.BeginFrame();
        var width = Raylib_cs.Raylib.GetRenderWidth();
        var height = Raylib_cs.Raylib.GetRenderHeight();
        if (StillScene.AnyIn(engine)) DrawStillScene(engine, width, height);
        else
        {
            _stillDrawnAt = double.NegativeInfinity;
            _drawer!.DrawCameras(engine, width, height);
        }
        foreach (var m in _modules) m.DrawOverlay(engine);
    }

    /// <summary>The 3D views into an image a few times a second, and that image on the screen every frame.</summary>
    private void DrawStillScene(Engine engine, int width, int height)
    {
        if (_stillLayer is not { } layer || layer.Texture.Width != width || layer.Texture.Height != height)
        {
            if (_stillLayer is { } old) Raylib_cs.Raylib.UnloadRenderTexture(old);
            layer = Raylib_cs.Raylib.LoadRenderTexture(width, height);
            _stillLayer = layer;
            _stillDrawnAt = double.NegativeInfinity;
        }
        var now = Raylib_cs.Raylib.GetTime();
        if (now - _stillDrawnAt >= StillRedrawSeconds(now))
        {
            _stillDrawnAt = now;
            _drawer!.DrawCameras(engine, width, height, layer);
        }
        // Copied as it is: blending would mix in the image's own alpha, which the water's blending lowered.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first.
        Raylib_cs.Raylib.DrawTextureRec(layer.Texture, new Rectangle(0, 0, width, -height), System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Unloads the modules and closes the window.</summary>
    public void Dispose()
    {
        for (var i = _modules.Count - 1; i >= 0; i--) _modules[i].Dispose();
        _modules.Clear();
        if (!_open) return;
        if (_rumble != null)
        {
            _rumble.Stop();
            if (ReferenceEquals(_engine?.Input.Rumble, _rumble)) _engine!.Input.Rumble = IRumble.None;
        }
        _drawer?.Dispose();
        if (_stillLayer is { } still) Raylib_cs.Raylib.UnloadRenderTexture(still);
        _gpu?.Dispose();
        _visibility?.Dispose();
        _rawClicks?.Dispose();
        Raylib_cs.Raylib.CloseWindow();
        _open = false;
    }
}
