using System.Runtime.InteropServices;
using Tidefall.Host.Input;
using HostMouseButton = Tidefall.Host.Input.MouseButton;

namespace Tidefall.Host.Raylib;

/// <summary>
/// Hears the X server's raw mouse button events on a connection of its own. The window library keeps only the
/// state of each button at each poll, so a click whose press and release arrive in the same poll (a quick click
/// during a long frame, or a synthetic one) never shows; the raw events still carry it. Only a click the window
/// library did not see at all is reported, so no click counts twice.
/// </summary>
internal sealed unsafe partial class X11RawClicks : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;
    // Offsets in XGenericEventCookie and XIRawEvent on 64-bit Linux.
    private const int CookieExtension = 32;
    private const int CookieEvtype = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly int _opcode;
    private readonly bool[] _pressPending = new bool[3];
    private readonly bool[] _seenDown = new bool[3];
    private nint _display;

    private X11RawClicks(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A listener on the X display, or null off X11 or without the input extension 2.1.</summary>
    public static X11RawClicks? Open()
    {
        var (display, root) = X11Connection.TryOpen();
        if (display == 0) return null;
        try
        {
            // Version 2.1 or later delivers raw events to every client, not only to the one holding the grab.
            int opcode, firstEvent, firstError, major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0 || XIQueryVersion(display, &major, &minor) != 0)
            {
                X11Connection.Close(display);
                return null;
            }
            var mask = stackalloc byte[3];
            mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            mask[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = mask };
            XISelectEvents(display, root, &selection, 1);
            XFlush(display);
            return new X11RawClicks(display, opcode);
        }
        catch (DllNotFoundException)
        {
            // No input extension library: the window library's own clicks are all there is.
            X11Connection.Close(display);
            return null;
        }
    }

    /// <summary>
    /// Reads the raw events since the last call and adds each click the window library missed to
    /// <paramref name="state"/> as a press and a release. With <paramref name="ours"/> false (the pointer is not
    /// over the window) the events are dropped: they belong to other windows.
    /// </summary>
    public void Poll(InputState state, bool ours)
    {
        for (var b = 0; b < _pressPending.Length; b++)
        {
            if (_pressPending[b] && IsDown(b)) _seenDown[b] = true;
        }
        var ev = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != _opcode || XGetEventData(_display, ev) == 0) continue;
            var type = *(int*)(ev + CookieEvtype);
            var button = ButtonOf(*(int*)(*(byte**)(ev + CookieData) + RawDetail));
            XFreeEventData(_display, ev);
            if (button < 0 || !ours) continue;
            if (type == RawButtonPress)
            {
                _pressPending[button] = true;
                _seenDown[button] = IsDown(button);
            }
            else if (type == RawButtonRelease && _pressPending[button])
            {
                _pressPending[button] = false;
                if (!_seenDown[button] && !IsDown(button))
                {
                    state.SetMouseButton((HostMouseButton)button, true);
                    state.SetMouseButton((HostMouseButton)button, false);
                }
            }
        }
    }

    private static bool IsDown(int button) => Raylib_cs.Raylib.IsMouseButtonDown(button switch
    {
        (int)HostMouseButton.Right => Raylib_cs.MouseButton.Right,
        (int)HostMouseButton.Middle => Raylib_cs.MouseButton.Middle,
        _ => Raylib_cs.MouseButton.Left,
    });

    // X numbers the buttons left 1, middle 2, right 3.
    private static int ButtonOf(int detail) => detail switch
    {
        1 => (int)HostMouseButton.Left,
        2 => (int)HostMouseButton.Middle,
        3 => (int)HostMouseButton.Right,
        _ => -1,
    };

    public void Dispose()
    {
        X11Connection.Close(_display);
        _display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, byte* ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, byte* cookie);
}
