using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidefall.Host.Raylib;

/// <summary>
/// Asks the X server whether the game window can be seen. The window library only hears of a minimise it did
/// itself; a window the desktop unmapped (another workspace, minimised by the window manager) still drew every
/// frame. Uses a connection of its own and finds the window by this process's id, so it never touches the window
/// library's; X errors on that connection are ignored instead of ending the process.
/// </summary>
internal sealed unsafe partial class X11Visibility : IDisposable
{
    private const int IsViewable = 2;
    // Offset of map_state in XWindowAttributes on 64-bit Linux; the whole struct is 136 bytes.
    private const int MapStateOffset = 92;
    private const int AttributesSize = 256;
    private const nint XaCardinal = 6;

    private readonly nint _window;
    private nint _display;

    private X11Visibility(nint display, nint window)
    {
        _display = display;
        _window = window;
    }

    /// <summary>A checker for this process's top-level X11 window, or null off X11 or when none is found.</summary>
    public static X11Visibility? Open()
    {
        var (display, root) = X11Connection.TryOpen();
        if (display == 0) return null;
        var window = Guarded(() => FindOwnWindow(display, root, depth: 2));
        if (window != 0) return new X11Visibility(display, window);
        X11Connection.Close(display);
        return null;
    }

    /// <summary>False when the window is unmapped or inside an unmapped parent.</summary>
    public bool IsViewableNow()
    {
        if (_display == 0) return true;
        var attributes = stackalloc byte[AttributesSize];
        var ok = Guarded(() => XGetWindowAttributes(_display, _window, attributes));
        return ok == 0 || *(int*)(attributes + MapStateOffset) == IsViewable;
    }

    private static nint FindOwnWindow(nint display, nint parent, int depth)
    {
        nint root, up, children;
        uint count;
        if (XQueryTree(display, parent, &root, &up, &children, &count) == 0 || children == 0) return 0;
        var pidAtom = XInternAtom(display, "_NET_WM_PID", 0);
        var found = (nint)0;
        var list = (nint*)children;
        for (var i = 0; i < count && found == 0; i++)
        {
            if (ProcessIdOf(display, list[i], pidAtom) == Environment.ProcessId) found = list[i];
            else if (depth > 1) found = FindOwnWindow(display, list[i], depth - 1);
        }
        XFree(children);
        return found;
    }

    private static long ProcessIdOf(nint display, nint window, nint atom)
    {
        nint type, data;
        int format;
        nuint items, after;
        if (XGetWindowProperty(display, window, atom, 0, 1, 0, XaCardinal, &type, &format, &items, &after, &data) != 0 || data == 0) return -1;
        var pid = items > 0 && format == 32 ? *(long*)data : -1;
        XFree(data);
        return pid;
    }

    /// <summary>Runs X calls with an error handler that ignores errors, then puts the previous handler back.</summary>
    private static T Guarded<T>(Func<T> call)
    {
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            return call();
        }
        finally
        {
            XSetErrorHandler((delegate* unmanaged[Cdecl]<nint, nint, int>)previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    public void Dispose()
    {
        X11Connection.Close(_display);
        _display = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nint window, nint* root, nint* parent, nint* children, uint* count);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint type, nint* actualType, int* actualFormat, nuint* items, nuint* bytesAfter, nint* data);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(nint display, nint window, byte* attributes);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
