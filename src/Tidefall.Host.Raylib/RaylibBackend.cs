using Raylib_cs;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Platform;
using Tidefall.Host.Rendering;

namespace Tidefall.Host.Raylib;

/// <summary>
/// The desktop window: a resizable raylib window that polls devices into the host's input state and draws every
/// camera's view, then the modules' overlays. Opening needs a display; the caller checks for one first, because
/// raylib ends the process when there is none.
/// </summary>
public sealed class RaylibBackend : IHostBackend
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Tidefall";

    private readonly List<IRaylibModule> _modules = [];
    private readonly int _width;
    private readonly int _height;
    private readonly IInputSource? _script;
    private GpuResources? _gpu;
    private SceneDrawer? _drawer;
    private RaylibRumble? _rumble;
    private Engine? _engine;
    private bool _open;

    /// <param name="script">Input replayed on top of the devices (smoke runs).</param>
    public RaylibBackend(IEnumerable<IRaylibModule>? modules = null, int width = DefaultWidth, int height = DefaultHeight, IInputSource? script = null)
    {
        _width = width;
        _height = height;
        _script = script;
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

    public bool CloseRequested => _open && Raylib_cs.Raylib.WindowShouldClose();

    public bool Open(Engine engine)
    {
        _engine = engine;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib_cs.Raylib.InitWindow(_width, _height, Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Log.Error("The game window could not be opened.");
            return false;
        }
        _open = true;
        // Escape belongs to the game (menus), not to closing the window.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        _gpu = new GpuResources();
        try
        {
            _drawer = new SceneDrawer(_gpu) { TerrainMaterial = key => engine.Assets.Get<Rendering.Material>(key) };
        }
        catch (InvalidOperationException ex)
        {
            Log.Error(ex.Message);
            return false;
        }
        _rumble = new RaylibRumble();
        engine.Input.Rumble = _rumble;
        foreach (var m in _modules) m.Load(engine);
        Log.Info($"Window open: {Raylib_cs.Raylib.GetRenderWidth()}x{Raylib_cs.Raylib.GetRenderHeight()}, {Rlgl.GetVersion()}.");
        return true;
    }

    public float NextFrameDelta() => Raylib_cs.Raylib.GetFrameTime();

    public void PollInput(Engine engine)
    {
        var input = engine.Input;
        input.BeginFrame();
        input.ScreenSize = new System.Numerics.Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        // The window's scale factor over a 96-dpi desktop.
        input.ScreenDpi = 96f * Raylib_cs.Raylib.GetWindowScaleDPI().X;
        // A script stands in for the devices: polled as well, they would let go of its held keys every frame.
        if (_script != null) _script.Poll(input, engine.Time.UnscaledTime);
        else RaylibInput.Poll(input);
        RaylibInput.ApplyCursorCapture(input.CursorCaptured);
        _rumble?.Update(Raylib_cs.Raylib.GetFrameTime());
    }

    public void Draw(Engine engine)
    {
        foreach (var m in _modules) m.Update(engine);
        Raylib_cs.Raylib.BeginDrawing();
        DrawFrame(engine);
        Raylib_cs.Raylib.EndDrawing();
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
        _drawer!.DrawCameras(engine, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        foreach (var m in _modules) m.DrawOverlay(engine);
    }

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
        _gpu?.Dispose();
        Raylib_cs.Raylib.CloseWindow();
        _open = false;
    }
}
