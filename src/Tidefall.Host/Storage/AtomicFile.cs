using System.Text;

namespace Tidefall.Host.Storage;

/// <summary>Writes files so that a crash mid-write never leaves a half-written file in place of the old one.</summary>
public static class AtomicFile
{
    /// <summary>Runs between writing the temporary file and renaming it; tests use it to simulate a crash there.</summary>
    internal static Action<string>? BeforeReplace;

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte order mark, replacing the file whole or not at all.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    /// <summary>Writes to a temporary file in the same folder, flushes it to disk and renames it over the target.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Where a damaged file is kept aside: "<paramref name="path"/>.damaged", else ".damaged.2" and on, so an older
    /// copy is never replaced. A copy that already holds the same bytes is given back instead (it exists then), so
    /// a file found damaged at every start is kept once.
    /// </summary>
    private static string DamagedCopyPath(string path)
    {
        var aside = path + ".damaged";
        for (var n = 2; File.Exists(aside) && !SameBytes(path, aside); n++) aside = path + ".damaged." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return aside;
    }

    /// <summary>Moves (or copies) a damaged file to <see cref="DamagedCopyPath"/>; returns where it is kept.</summary>
    public static string KeepDamaged(string path, bool move)
    {
        var aside = DamagedCopyPath(path);
        if (File.Exists(aside))
        {
            if (move) File.Delete(path);
        }
        else if (move) File.Move(path, aside);
        else File.Copy(path, aside);
        return aside;
    }

    private static bool SameBytes(string a, string b) =>
        new FileInfo(a).Length == new FileInfo(b).Length && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));

    /// <summary>
    /// Deletes the temporary files that writes in <paramref name="folder"/> left behind when the process was killed
    /// between writing and renaming. Files of a process that is still running are left alone: it may be writing.
    /// </summary>
    public static void RemoveStaleTemporaryFiles(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var path in Directory.EnumerateFiles(folder, ".*.tmp"))
        {
            if (TemporaryFileOwner(Path.GetFileName(path)) is { } pid && !IsRunning(pid)) TryDelete(path);
        }
    }

    /// <summary>The process id in a name ".TARGET.PID.GUID.tmp", or null for a file this class did not make.</summary>
    private static int? TemporaryFileOwner(string name)
    {
        var parts = name.Split('.');
        if (parts.Length < 5 || parts[0].Length != 0 || parts[^1] != "tmp") return null;
        if (parts[^2].Length != 32 || !Guid.TryParseExact(parts[^2], "N", out _)) return null;
        return int.TryParse(parts[^3], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return false;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The temporary file is harmless; the target was not touched.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
