using System.Numerics;
using System.Text;

namespace Tidefall.Host.Input;

/// <summary>
/// Everything the devices reported for one frame. The backend (or a scripted source) fills it before the frame;
/// "pressed" and "released" hold for the one frame in which the change happened.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly bool[] _mouseDown = new bool[3];
    private readonly bool[] _mousePressed = new bool[3];
    private readonly bool[] _mouseReleased = new bool[3];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _buttonsDown = new(StringComparer.Ordinal);
    private readonly HashSet<string> _buttonsPressed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _buttonsReleased = new(StringComparer.Ordinal);
    private readonly StringBuilder _typed = new();

    /// <summary>Pointer position in screen pixels, origin top left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement this frame; positive is away from the user.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>Screen size in pixels, as the backend last reported it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Text typed this frame.</summary>
    public string TypedText => _typed.ToString();

    public bool IsKeyDown(Key key) => _down.Contains(key);

    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    public bool WasKeyReleased(Key key) => _released.Contains(key);

    public bool IsMouseDown(MouseButton button) => _mouseDown[(int)button];

    public bool WasMousePressed(MouseButton button) => _mousePressed[(int)button];

    public bool WasMouseReleased(MouseButton button) => _mouseReleased[(int)button];

    /// <summary>A gamepad axis by name, in [-1, 1]; 0 when absent.</summary>
    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    public bool IsButtonDown(string name) => _buttonsDown.Contains(name);

    public bool WasButtonPressed(string name) => _buttonsPressed.Contains(name);

    public bool WasButtonReleased(string name) => _buttonsReleased.Contains(name);

    /// <summary>Clears the one-frame values; called by the source before it reports a new frame.</summary>
    public void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
        Array.Clear(_mousePressed);
        Array.Clear(_mouseReleased);
        _buttonsPressed.Clear();
        _buttonsReleased.Clear();
        _typed.Clear();
        MouseDelta = Vector2.Zero;
        MouseWheel = 0;
    }

    public void SetKey(Key key, bool down)
    {
        if (down && _down.Add(key)) _pressed.Add(key);
        else if (!down && _down.Remove(key)) _released.Add(key);
    }

    public void SetMouseButton(MouseButton button, bool down)
    {
        var i = (int)button;
        if (_mouseDown[i] == down) return;
        _mouseDown[i] = down;
        if (down) _mousePressed[i] = true;
        else _mouseReleased[i] = true;
    }

    public void SetMousePosition(Vector2 position)
    {
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    /// <summary>Adds relative pointer movement (a locked cursor reports only deltas).</summary>
    public void AddMouseDelta(Vector2 delta) => MouseDelta += delta;

    public void AddWheel(float amount) => MouseWheel += amount;

    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    public void SetButton(string name, bool down)
    {
        if (down && _buttonsDown.Add(name)) _buttonsPressed.Add(name);
        else if (!down && _buttonsDown.Remove(name)) _buttonsReleased.Add(name);
    }

    public void AddText(string text) => _typed.Append(text);

    /// <summary>Releases everything (focus lost, scene reset).</summary>
    public void Clear()
    {
        foreach (var k in _down) _released.Add(k);
        _down.Clear();
        Array.Clear(_mouseDown);
        _axes.Clear();
        _buttonsDown.Clear();
    }
}
