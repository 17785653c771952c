using System.Diagnostics;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Platform;

/// <summary>Opens web addresses in the system browser; only absolute http and https addresses are opened.</summary>
public static class WebBrowser
{
    static WebBrowser() => StaticReset.Register(static () => Launcher = Launch);

    /// <summary>What opens a checked address; tests replace it.</summary>
    public static Action<Uri> Launcher { get; set; } = Launch;

    /// <summary>False, with a logged warning, for anything but an absolute http or https address.</summary>
    public static bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web address, not opened: '{address}'");
            return false;
        }
        Launcher(uri);
        return true;
    }

    private static void Launch(Uri uri)
    {
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            // The address is one argument, never a shell command line.
            using var process = Process.Start(new ProcessStartInfo(opener) { ArgumentList = { uri.AbsoluteUri }, UseShellExecute = false });
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could be started for {uri.AbsoluteUri}: {ex.Message}");
        }
    }
}
