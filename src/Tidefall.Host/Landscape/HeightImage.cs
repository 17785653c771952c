using System.Text;

namespace Tidefall.Host.Landscape;

/// <summary>
/// Reads a square grey-scale heightmap in the portable grey map format, as text ("P2") or binary ("P5", 8 or 16
/// bits): small maps stay diffable text in the repository.
/// </summary>
public static class HeightImage
{
    /// <summary>
    /// Rows along Z of values from 0 (black) to 1 (white), the image's top row last so it reads like a map with +Z
    /// up; a malformed or non-square image throws <see cref="ArgumentException"/>.
    /// </summary>
    public static List<float[]> Read(ReadOnlySpan<byte> data)
    {
        var at = 0;
        var magic = Token(data, ref at);
        if (magic is not ("P2" or "P5")) throw new ArgumentException("a height image must be a grey map starting with P2 or P5.");
        var width = Number(data, ref at, "width");
        var height = Number(data, ref at, "height");
        var max = Number(data, ref at, "maximum value");
        if (width < 2 || width != height) throw new ArgumentException($"a height image must be square with at least 2 pixels a side, not {width} x {height}.");
        if (max is < 1 or > 65535) throw new ArgumentException($"a height image's maximum value must be 1 to 65535, not {max}.");
        var rows = new List<float[]>(height);
        if (magic == "P5") at++; // the one white-space byte before the pixels
        var bytesPerPixel = max > 255 ? 2 : 1;
        if (magic == "P5" && data.Length - at < width * height * bytesPerPixel)
            throw new ArgumentException($"a height image of {width} x {height} pixels is cut off.");
        for (var j = 0; j < height; j++)
        {
            var row = new float[width];
            for (var i = 0; i < width; i++)
            {
                int value;
                if (magic == "P2")
                {
                    value = Number(data, ref at, "pixel");
                }
                else
                {
                    value = bytesPerPixel == 2 ? (data[at] << 8) | data[at + 1] : data[at];
                    at += bytesPerPixel;
                }
                if (value > max) throw new ArgumentException($"a pixel value {value} is above the image's maximum {max}.");
                row[i] = (float)value / max;
            }
            rows.Add(row);
        }
        rows.Reverse();
        return rows;
    }

    private static int Number(ReadOnlySpan<byte> data, ref int at, string what)
    {
        var token = Token(data, ref at);
        if (!int.TryParse(token, out var n) || n < 0) throw new ArgumentException($"a height image's {what} is missing or not a whole number ('{token}').");
        return n;
    }

    /// <summary>The next white-space separated word, skipping "#" comments to the end of their line.</summary>
    private static string Token(ReadOnlySpan<byte> data, ref int at)
    {
        while (at < data.Length)
        {
            if (data[at] == (byte)'#')
            {
                while (at < data.Length && data[at] != (byte)'\n') at++;
            }
            else if (data[at] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
            {
                at++;
            }
            else
            {
                break;
            }
        }
        var start = at;
        while (at < data.Length && data[at] is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)'#')) at++;
        return Encoding.ASCII.GetString(data[start..at]);
    }
}
