using System.Text;
using Raylib_cs;
using Tidefall.Host.Input;
using HostKey = Tidefall.Host.Input.Key;
using HostMouseButton = Tidefall.Host.Input.MouseButton;

namespace Tidefall.Host.Raylib;

/// <summary>Copies raylib's keyboard, mouse and first gamepad into the host's input state under the game's names.</summary>
internal static class RaylibInput
{
    private const float GamepadDeadZone = 0.01f;

    /// <summary>Every host key with its raylib key.</summary>
    internal static readonly (HostKey Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    private static readonly Dictionary<KeyboardKey, HostKey> KeysByRaylib = Keys.ToDictionary(static k => k.Raylib, static k => k.Key);

    /// <summary>The mouse buttons the game knows, with raylib's.</summary>
    internal static readonly (HostMouseButton Button, Raylib_cs.MouseButton Raylib)[] MouseButtons =
    [
        (HostMouseButton.Left, Raylib_cs.MouseButton.Left),
        (HostMouseButton.Right, Raylib_cs.MouseButton.Right),
        (HostMouseButton.Middle, Raylib_cs.MouseButton.Middle),
    ];

    /// <summary>The gamepad's face buttons under the game's names.</summary>
    internal static readonly (string Name, GamepadButton Button)[] Buttons =
    [
        (GamepadNames.ButtonA, GamepadButton.RightFaceDown),
        (GamepadNames.ButtonB, GamepadButton.RightFaceRight),
        (GamepadNames.ButtonX, GamepadButton.RightFaceLeft),
        (GamepadNames.ButtonY, GamepadButton.RightFaceUp),
    ];

    // Raylib's stick Y grows downwards; the game's vertical axes are positive up.
    /// <summary>The sticks' axes under the game's names, with the sign that turns raylib's into the game's.</summary>
    internal static readonly (string Name, GamepadAxis Axis, float Sign)[] Axes =
    [
        (GamepadNames.LeftHorizontal, GamepadAxis.LeftX, 1f),
        (GamepadNames.LeftVertical, GamepadAxis.LeftY, -1f),
        (GamepadNames.RightHorizontal, GamepadAxis.RightX, 1f),
        (GamepadNames.RightVertical, GamepadAxis.RightY, -1f),
    ];

    private static readonly StringBuilder Typed = new();

    private static bool _cursorCaptured;

    /// <summary>
    /// Adds what the devices did since the last poll. Keys come from raylib's queue of presses as well as from their
    /// state, so a tap that went down and up within one poll still counts as pressed and released; mouse clicks
    /// that short come from <paramref name="rawClicks"/> where the X server offers them.
    /// </summary>
    public static void Poll(InputState state, X11RawClicks? rawClicks = null)
    {
        for (var k = Raylib_cs.Raylib.GetKeyPressed(); k != 0; k = Raylib_cs.Raylib.GetKeyPressed())
        {
            if (KeysByRaylib.TryGetValue((KeyboardKey)k, out var key)) state.SetKey(key, true);
        }
        foreach (var (key, rk) in Keys) state.SetKey(key, Raylib_cs.Raylib.IsKeyDown(rk));
        state.SetMousePosition(Raylib_cs.Raylib.GetMousePosition());
        foreach (var (button, raylib) in MouseButtons) state.SetMouseButton(button, Raylib_cs.Raylib.IsMouseButtonDown(raylib));
        rawClicks?.Poll(state, Raylib_cs.Raylib.IsCursorOnScreen());
        state.AddWheel(Raylib_cs.Raylib.GetMouseWheelMove());
        Typed.Clear();
        for (var c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed())
        {
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) Typed.Append(char.ConvertFromUtf32(c));
        }
        if (Typed.Length > 0) state.AddText(Typed.ToString());
        var pad = Raylib_cs.Raylib.IsGamepadAvailable(0);
        foreach (var (name, button) in Buttons) state.SetButton(name, pad && Raylib_cs.Raylib.IsGamepadButtonDown(0, button));
        foreach (var (name, axis, sign) in Axes)
        {
            var v = pad ? Raylib_cs.Raylib.GetGamepadAxisMovement(0, axis) * sign : 0f;
            state.SetAxis(name, MathF.Abs(v) < GamepadDeadZone ? 0f : v);
        }
    }

    // A locked cursor keeps reporting a moving virtual position, so the game's mouse delta stays right. Locking
    // and freeing it puts the cursor in the middle of the window: that jump is no look of the player's.
    public static void ApplyCursorCapture(InputState state)
    {
        if (state.CursorCaptured == _cursorCaptured) return;
        _cursorCaptured = state.CursorCaptured;
        if (_cursorCaptured) Raylib_cs.Raylib.DisableCursor();
        else Raylib_cs.Raylib.EnableCursor();
        state.WarpMouse(Raylib_cs.Raylib.GetMousePosition());
    }

    private static (HostKey, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(HostKey, KeyboardKey)>();
        for (var k = HostKey.A; k <= HostKey.Z; k++) list.Add((k, KeyboardKey.A + (k - HostKey.A)));
        for (var k = HostKey.Alpha0; k <= HostKey.Alpha9; k++) list.Add((k, KeyboardKey.Zero + (k - HostKey.Alpha0)));
        for (var k = HostKey.F1; k <= HostKey.F12; k++) list.Add((k, KeyboardKey.F1 + (k - HostKey.F1)));
        list.AddRange(
        [
            (HostKey.Space, KeyboardKey.Space), (HostKey.Enter, KeyboardKey.Enter), (HostKey.Escape, KeyboardKey.Escape),
            (HostKey.Tab, KeyboardKey.Tab), (HostKey.Backspace, KeyboardKey.Backspace), (HostKey.Delete, KeyboardKey.Delete),
            (HostKey.PageUp, KeyboardKey.PageUp), (HostKey.PageDown, KeyboardKey.PageDown),
            (HostKey.LeftShift, KeyboardKey.LeftShift), (HostKey.RightShift, KeyboardKey.RightShift),
            (HostKey.LeftControl, KeyboardKey.LeftControl), (HostKey.RightControl, KeyboardKey.RightControl),
            (HostKey.LeftAlt, KeyboardKey.LeftAlt), (HostKey.RightAlt, KeyboardKey.RightAlt),
            (HostKey.UpArrow, KeyboardKey.Up), (HostKey.DownArrow, KeyboardKey.Down),
            (HostKey.LeftArrow, KeyboardKey.Left), (HostKey.RightArrow, KeyboardKey.Right),
        ]);
        return [.. list];
    }
}
