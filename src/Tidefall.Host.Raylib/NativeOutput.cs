using System.Runtime.InteropServices;

namespace Tidefall.Host.Raylib;

/// <summary>
/// Runs a native call with the process's standard output and error pointed at /dev/null: the sound libraries
/// print dozens of lines while they look for a device, which the game sums up in one logged warning instead.
/// </summary>
internal static partial class NativeOutput
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Silenced(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return;
        }
        Console.Out.Flush();
        Console.Error.Flush();
        var sink = Open("/dev/null", WriteOnly);
        var savedOut = Dup(StandardOutput);
        var savedError = Dup(StandardError);
        if (sink < 0 || savedOut < 0 || savedError < 0)
        {
            Close(sink);
            Close(savedOut);
            Close(savedError);
            call();
            return;
        }
        Dup2(sink, StandardOutput);
        Dup2(sink, StandardError);
        try
        {
            call();
        }
        finally
        {
            Dup2(savedOut, StandardOutput);
            Dup2(savedError, StandardError);
            Close(savedOut);
            Close(savedError);
            Close(sink);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
