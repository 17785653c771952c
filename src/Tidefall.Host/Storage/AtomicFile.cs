using System.Text;

namespace Tidefall.Host.Storage;

/// <summary>Writes files so that a crash mid-write never leaves a half-written file in place of the old one.</summary>
public static class AtomicFile
{
    /// <summary>Runs between writing the temporary file and renaming it; tests use it to simulate a crash there.</summary>
    internal static Action<string>? BeforeReplace;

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
