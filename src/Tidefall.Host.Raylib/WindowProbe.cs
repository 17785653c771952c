using System.Diagnostics;
using System.Reflection;
using Raylib_cs;

namespace Tidefall.Host.Raylib;

/// <summary>
/// Tries a hidden window in a short-lived child process before the game opens its own. The windowing library ends
/// the process with a segmentation fault when the display is missing or OpenGL is too old, which no handler can
/// catch; a child that dies that way only costs the answer. Started early, it runs while the game boots.
/// </summary>
public sealed class WindowProbe : IDisposable
{
    /// <summary>The argument that makes the executable run the probe's child side (see <see cref="RunChild"/>).</summary>
    public const string ChildArgument = "--probe-window";

    private const string Ready = "window-ok";
    private const string VerdictPrefix = "window-failed:";
    private const string Description = "Description:";
    private const int TimeoutMilliseconds = 15000;

    private readonly Process? _child;
    private readonly Task<string>? _output;
    private readonly string? _failure;

    private WindowProbe(Process? child, string? failure)
    {
        _child = child;
        _failure = failure;
        if (child == null) return;
        // Both streams are read as they come, so a chatty driver cannot block the child on a full pipe.
        var stderr = child.StandardError.ReadToEndAsync();
        var stdout = child.StandardOutput.ReadToEndAsync();
        _output = Task.WhenAll(stdout, stderr).ContinueWith(t => stdout.Result + "\n" + stderr.Result, TaskScheduler.Default);
    }

    /// <summary>Starts the probe; without any display variable it fails at once without a child.</summary>
    public static WindowProbe Start()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return new WindowProbe(null, "no display (DISPLAY and WAYLAND_DISPLAY are unset)");
        try
        {
            return new WindowProbe(Process.Start(ChildStartInfo()), null);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return new WindowProbe(null, $"the window check could not start ({ex.Message})");
        }
    }

    /// <summary>
    /// Waits for the answer: null when a window with OpenGL 3.3 opens, else the one line to show, naming the cause.
    /// </summary>
    public string? WaitForFailure()
    {
        var cause = _failure ?? WaitForChild();
        if (cause == null) return null;
        // The window library is built for X11 alone: a Wayland session needs its X11 server (DISPLAY).
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            cause += " (only WAYLAND_DISPLAY is set, and a Wayland display alone is not enough)";
        return $"cannot open a window: {cause}; OpenGL 3.3 and an X11 display (DISPLAY) are needed; use --headless";
    }

    private string? WaitForChild()
    {
        if (!_child!.WaitForExit(TimeoutMilliseconds))
        {
            _child.Kill();
            return "the window check did not answer";
        }
        var output = _output!.Result;
        if (_child.ExitCode == 0 && output.Contains(Ready, StringComparison.Ordinal)) return null;
        return CauseOf(output, _child.ExitCode);
    }

    /// <summary>The cause from the child's output: its own verdict, else the windowing library's last complaint.</summary>
    internal static string CauseOf(string output, int exitCode)
    {
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var verdict = lines.LastOrDefault(static l => l.StartsWith(VerdictPrefix, StringComparison.Ordinal));
        if (verdict != null) return verdict[VerdictPrefix.Length..].Trim();
        // "WARNING: GLFW: Error: 65550 Description: X11: Failed to open display :77" reads best from its description.
        var described = lines.LastOrDefault(static l => l.Contains(Description, StringComparison.Ordinal));
        if (described != null) return described[(described.IndexOf(Description, StringComparison.Ordinal) + Description.Length)..].Trim();
        var complaint = lines.LastOrDefault(static l => l.Contains("GLFW", StringComparison.Ordinal));
        if (complaint != null) return complaint.Replace("WARNING:", "", StringComparison.Ordinal).Trim();
        return exitCode is 139 or -11 ? "the window library crashed" : $"the window check failed (exit code {exitCode})";
    }

    /// <summary>The child side: opens a hidden window, checks the OpenGL version, says so and exits.</summary>
    public static int RunChild()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.InitWindow(64, 64, RaylibBackend.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Console.WriteLine($"{VerdictPrefix} no window opened");
            return 1;
        }
        var version = Rlgl.GetVersion();
        Raylib_cs.Raylib.CloseWindow();
        if (version is GlVersion.OpenGl11 or GlVersion.OpenGl21 or GlVersion.OpenGlEs20)
        {
            Console.WriteLine($"{VerdictPrefix} only {VersionName(version)} is available");
            return 1;
        }
        Console.WriteLine(Ready);
        return 0;
    }

    private static string VersionName(GlVersion version) => version switch
    {
        GlVersion.OpenGl11 => "OpenGL 1.1",
        GlVersion.OpenGl21 => "OpenGL 2.1",
        GlVersion.OpenGlEs20 => "OpenGL ES 2.0",
        _ => version.ToString(),
    };

    private static ProcessStartInfo ChildStartInfo()
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("the executable's path is unknown");
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        // Run through the dotnet host, the child needs the game's assembly as its first argument.
        var entry = Assembly.GetEntryAssembly()?.Location;
        if (!string.IsNullOrEmpty(entry) && Path.GetFileNameWithoutExtension(host) == "dotnet") info.ArgumentList.Add(entry);
        info.ArgumentList.Add(ChildArgument);
        return info;
    }

    /// <summary>Releases the probe's child process.</summary>
    public void Dispose() => _child?.Dispose();
}
