using System.Runtime.InteropServices;

namespace Tidefall.Host.Raylib;

/// <summary>
/// Opens a connection of the game's own to the X display, beside the window library's, for the questions that
/// library does not answer. Off Linux, without DISPLAY or without the X library there is none.
/// </summary>
internal static partial class X11Connection
{
    /// <summary>The display connection and its root window, or (0, 0).</summary>
    public static (nint Display, nint Root) TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return (0, 0);
        try
        {
            var display = XOpenDisplay(0);
            return display == 0 ? (0, 0) : (display, XDefaultRootWindow(display));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

    public static void Close(nint display)
    {
        if (display != 0) XCloseDisplay(display);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
