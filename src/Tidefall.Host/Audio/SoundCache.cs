using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;

namespace Tidefall.Host.Audio;

/// <summary>
/// Rendered sounds kept in a folder of the data directory, one file of raw 32-bit samples per recipe, named by a
/// hash of the sound's key, its recipe text, the sample rate and the synthesiser's version: a changed recipe gets a
/// new file. A file of the wrong size is rendered again and replaced; a folder that cannot be written only costs
/// the render next time.
/// </summary>
internal sealed class SoundCache(string folder)
{
    /// <summary>Raised whenever the synthesiser's output for the same recipe changes, so old files are not used.</summary>
    private const int SynthesizerVersion = 1;

    public string Folder { get; } = folder;

    public static string Hash(string name, string recipeJson, int sampleRate)
    {
        var text = $"{SynthesizerVersion}\n{sampleRate}\n{name}\n{recipeJson}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(0, 16));
    }

    /// <summary>The cached samples for <paramref name="hash"/>, or those <paramref name="render"/> makes, which are then stored.</summary>
    public float[] GetOrRender(string hash, int frameCount, Func<float[]> render)
    {
        var path = Path.Combine(Folder, hash + ".pcm");
        try
        {
            if (File.Exists(path))
            {
                var bytes = File.ReadAllBytes(path);
                if (bytes.Length == frameCount * sizeof(float)) return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound cache file '{path}' could not be read: {ex.Message}");
        }
        var samples = render();
        try
        {
            AtomicFile.WriteAllBytes(path, MemoryMarshal.AsBytes(samples.AsSpan()));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound cache file '{path}' could not be written: {ex.Message}");
        }
        return samples;
    }
}
