using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering.Materials;

/// <summary>A generated RGBA image that materials use as a texture; the backend uploads it once per <see cref="Version"/>.</summary>
public sealed class TextureImage
{
    private readonly Color[] _pixels;

    /// <summary>A transparent image of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public TextureImage(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
        Array.Fill(_pixels, Color.White);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Bumped by every change, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Pixels row by row from the top left.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    /// <summary>The pixel at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    /// <summary>Sets the pixel at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void SetPixel(int x, int y, Color color)
    {
        _pixels[Index(x, y)] = color;
        Version++;
    }

    /// <summary>Fills every pixel from <paramref name="pixel"/>(x, y).</summary>
    public void Fill(Func<int, int, Color> pixel)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) _pixels[y * Width + x] = pixel(x, y);
        }
        Version++;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside a {Width}x{Height} texture.");
        return y * Width + x;
    }
}
