using System.Numerics;
using System.Text;

namespace Tidefall.Host.Input;

/// <summary>
/// Everything the devices reported for one frame. The backend (or a scripted source) fills it before the frame;
/// "pressed" and "released" hold for the one frame in which the change happened. Screen positions of the mouse
/// and of touches are pixels with the origin at the top left.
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
    private readonly List<Touch> _touchReports = [];
    private readonly List<(int Id, Vector2 Position)> _fingersDown = [];
    private readonly List<Touch> _touchesWithMouse = [];
    private int _version;
    private int _touchesWithMouseVersion = -1;
    private Vector2 _mouseAtFrameStart;

    /// <summary>Pointer position in screen pixels, origin top left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement this frame; positive is away from the user.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>
    /// Asks the backend to hide and lock the pointer to the window; it then reports only movement in
    /// <see cref="MouseDelta"/>. The game sets it; the headless backend ignores it.
    /// </summary>
    public bool CursorCaptured { get; set; }

    /// <summary>Screen size in pixels, as the backend last reported it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Dots per inch of the screen as the backend reports it; 0 when unknown (headless).</summary>
    public float ScreenDpi { get; set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText => _typed.ToString();

    /// <summary>The on-screen keyboard stand-in, fed by the typed text and the keys of this state.</summary>
    public ScreenKeyboard ScreenKeyboard { get; } = new();

    /// <summary>The rumble motors the backend offers; <see cref="IRumble.None"/> without a device.</summary>
    public IRumble Rumble { get; set; } = IRumble.None;

    /// <summary>
    /// When set, the left mouse button appears in <see cref="Touches"/> as finger <see cref="Touch.MouseFingerId"/>
    /// and each wheel movement as a complete two-finger pinch, for controls written for a touch screen.
    /// </summary>
    public bool MouseAsTouch
    {
        get => _mouseAsTouch;
        set { _mouseAsTouch = value; _version++; }
    }

    private bool _mouseAsTouch;

    /// <summary>
    /// This frame's touch reports in the order they happened: one per finger, or two (began, then ended) for a
    /// finger that went down and up within the frame; followed by the mouse's when <see cref="MouseAsTouch"/> is set.
    /// </summary>
    public IReadOnlyList<Touch> Touches
    {
        get
        {
            if (!_mouseAsTouch) return _touchReports;
            if (_touchesWithMouseVersion != _version)
            {
                _touchesWithMouse.Clear();
                _touchesWithMouse.AddRange(_touchReports);
                AddMouseTouches(_touchesWithMouse);
                _touchesWithMouseVersion = _version;
            }
            return _touchesWithMouse;
        }
    }

    /// <summary>Number of touches this frame.</summary>
    public int TouchCount => Touches.Count;

    /// <summary>The touch at <paramref name="index"/> of <see cref="Touches"/>.</summary>
    public Touch GetTouch(int index) => Touches[index];

    /// <summary>Whether the key is held.</summary>
    public bool IsKeyDown(Key key) => _down.Contains(key);

    /// <summary>Whether the key went down this frame.</summary>
    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    /// <summary>Whether the key came up this frame.</summary>
    public bool WasKeyReleased(Key key) => _released.Contains(key);

    /// <summary>Whether the mouse button is held.</summary>
    public bool IsMouseDown(MouseButton button) => _mouseDown[(int)button];

    /// <summary>Whether the mouse button went down this frame.</summary>
    public bool WasMousePressed(MouseButton button) => _mousePressed[(int)button];

    /// <summary>Whether the mouse button came up this frame.</summary>
    public bool WasMouseReleased(MouseButton button) => _mouseReleased[(int)button];

    /// <summary>A gamepad axis by name, in [-1, 1]; 0 when absent.</summary>
    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Whether the named (gamepad) button is held.</summary>
    public bool IsButtonDown(string name) => _buttonsDown.Contains(name);

    /// <summary>Whether the named button went down this frame.</summary>
    public bool WasButtonPressed(string name) => _buttonsPressed.Contains(name);

    /// <summary>Whether the named button came up this frame.</summary>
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
        _mouseAtFrameStart = MousePosition;
        _touchReports.Clear();
        foreach (var (id, position) in _fingersDown) _touchReports.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Stationary));
        _version++;
    }

    /// <summary>Reports the key held or let go; a change counts as this frame's press or release.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down && _down.Add(key))
        {
            _pressed.Add(key);
            ScreenKeyboard.OnKeyPressed(key);
        }
        else if (!down && _down.Remove(key))
        {
            _released.Add(key);
        }
    }

    /// <summary>Reports the mouse button held or let go; a change counts as this frame's press or release.</summary>
    public void SetMouseButton(MouseButton button, bool down)
    {
        var i = (int)button;
        if (_mouseDown[i] == down) return;
        _mouseDown[i] = down;
        if (down) _mousePressed[i] = true;
        else _mouseReleased[i] = true;
        _version++;
    }

    /// <summary>Reports where the mouse is, in pixels from the top left.</summary>
    public void SetMousePosition(Vector2 position)
    {
        MouseDelta += position - MousePosition;
        MousePosition = position;
        _version++;
    }

    /// <summary>Puts the mouse somewhere without a move: the window moved the cursor, not the player.</summary>
    public void WarpMouse(Vector2 position)
    {
        MousePosition = position;
        _version++;
    }

    /// <summary>Adds relative pointer movement (a locked cursor reports only deltas).</summary>
    public void AddMouseDelta(Vector2 delta) => MouseDelta += delta;

    /// <summary>Adds wheel movement to this frame's.</summary>
    public void AddWheel(float amount)
    {
        MouseWheel += amount;
        _version++;
    }

    /// <summary>Reports a named axis (a stick), held to [-1, 1].</summary>
    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Reports the named button held or let go; a change counts as this frame's press or release.</summary>
    public void SetButton(string name, bool down)
    {
        if (down && _buttonsDown.Add(name)) _buttonsPressed.Add(name);
        else if (!down && _buttonsDown.Remove(name)) _buttonsReleased.Add(name);
    }

    /// <summary>Adds typed text to this frame's.</summary>
    public void AddText(string text)
    {
        _typed.Append(text);
        ScreenKeyboard.Type(text);
    }

    /// <summary>A finger touched the screen. A finger id that is already down begins again.</summary>
    public void BeginTouch(int fingerId, Vector2 position)
    {
        var down = FindFinger(fingerId);
        if (down >= 0) _fingersDown.RemoveAt(down);
        _fingersDown.Add((fingerId, position));
        var report = FindReport(fingerId);
        var began = new Touch(fingerId, position, Vector2.Zero, TouchPhase.Began);
        if (report >= 0 && _touchReports[report].Phase is TouchPhase.Stationary or TouchPhase.Moved) _touchReports[report] = began;
        else _touchReports.Add(began);
        _version++;
    }

    /// <summary>A finger that is down moved; ignored for a finger that is not down.</summary>
    public void MoveTouch(int fingerId, Vector2 position)
    {
        var down = FindFinger(fingerId);
        if (down < 0) return;
        _fingersDown[down] = (fingerId, position);
        var report = FindReport(fingerId);
        var old = _touchReports[report];
        var phase = old.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        _touchReports[report] = old with { Position = position, DeltaPosition = old.DeltaPosition + position - old.Position, Phase = phase };
        _version++;
    }

    /// <summary>A finger left the screen (or the system cancelled it); ignored for a finger that is not down.</summary>
    public void EndTouch(int fingerId, Vector2 position, bool cancelled = false)
    {
        var down = FindFinger(fingerId);
        if (down < 0) return;
        _fingersDown.RemoveAt(down);
        var report = FindReport(fingerId);
        var old = _touchReports[report];
        var ended = new Touch(fingerId, position, position - old.Position, cancelled ? TouchPhase.Canceled : TouchPhase.Ended);
        // A tap that began this frame keeps its began report, so readers see both.
        if (old.Phase == TouchPhase.Began) _touchReports.Add(ended with { DeltaPosition = Vector2.Zero });
        else _touchReports[report] = ended with { DeltaPosition = old.DeltaPosition + ended.DeltaPosition };
        _version++;
    }

    /// <summary>Releases everything (focus lost, scene reset); fingers that were down report cancelled.</summary>
    public void Clear()
    {
        foreach (var k in _down) _released.Add(k);
        _down.Clear();
        for (var i = 0; i < _mouseDown.Length; i++)
        {
            if (_mouseDown[i]) _mouseReleased[i] = true;
        }
        Array.Clear(_mouseDown);
        _axes.Clear();
        foreach (var b in _buttonsDown) _buttonsReleased.Add(b);
        _buttonsDown.Clear();
        foreach (var (id, position) in _fingersDown.ToArray()) EndTouch(id, position, cancelled: true);
        _version++;
    }

    private int FindFinger(int fingerId) => _fingersDown.FindIndex(f => f.Id == fingerId);

    private int FindReport(int fingerId) => _touchReports.FindLastIndex(t => t.FingerId == fingerId);

    private void AddMouseTouches(List<Touch> into)
    {
        var p = MousePosition;
        var moved = p - _mouseAtFrameStart;
        if (WasMousePressed(MouseButton.Left))
        {
            into.Add(new Touch(Touch.MouseFingerId, p, Vector2.Zero, TouchPhase.Began));
            // A click within one frame also ends, or the touch would never be released.
            if (!IsMouseDown(MouseButton.Left)) into.Add(new Touch(Touch.MouseFingerId, p, Vector2.Zero, TouchPhase.Ended));
        }
        else if (IsMouseDown(MouseButton.Left))
        {
            var phase = moved.LengthSquared() >= 1e-10f ? TouchPhase.Moved : TouchPhase.Stationary;
            into.Add(new Touch(Touch.MouseFingerId, p, moved, phase));
        }
        else if (WasMouseReleased(MouseButton.Left))
        {
            into.Add(new Touch(Touch.MouseFingerId, p, moved, TouchPhase.Ended));
        }

        var d = MouseWheel;
        if (d == 0) return;
        // A wheel step is a whole pinch in one frame: spreading apart for a positive step, closing for a negative one.
        var o = new Vector2(1, 1) * d * Touch.PinchSpreadPerWheelUnit;
        var (startA, startB, endA, endB) = d > 0 ? (p, p, p - o, p + o) : (p - o, p + o, p, p);
        into.Add(new Touch(Touch.PinchFingerA, startA, Vector2.Zero, TouchPhase.Began));
        into.Add(new Touch(Touch.PinchFingerB, startB, Vector2.Zero, TouchPhase.Began));
        into.Add(new Touch(Touch.PinchFingerA, endA, endA - startA, TouchPhase.Moved));
        into.Add(new Touch(Touch.PinchFingerB, endB, endB - startB, TouchPhase.Moved));
        into.Add(new Touch(Touch.PinchFingerA, endA, Vector2.Zero, TouchPhase.Ended));
        into.Add(new Touch(Touch.PinchFingerB, endB, Vector2.Zero, TouchPhase.Ended));
    }
}
