using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Atlases;

/// <summary>
/// A texture with named sprites, made at start-up from recipes: RGBA pixels (row 0 at the top), the sprites'
/// rectangles, the text stamps the backend draws into it with the shipped font and the sprites it paints from models.
/// </summary>
public sealed class UiAtlas
{
    private readonly Dictionary<string, UiSpriteData> _sprites = new(StringComparer.Ordinal);

    /// <summary>An atlas of RGBA <paramref name="pixels"/> with its sprites and stamps.</summary>
    public UiAtlas(string name, int width, int height, byte[] pixels, IEnumerable<UiSpriteData> sprites, IReadOnlyList<UiAtlasStamp>? stamps = null,
        IReadOnlyList<UiAtlasModel>? models = null)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel data must be width x height x 4 bytes.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Stamps = stamps ?? [];
        Models = models ?? [];
        foreach (var s in sprites) _sprites[s.Name] = s;
    }

    /// <summary>The atlas's name, as sprites refer to it.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, row by row.</summary>
    public byte[] Pixels { get; }

    /// <summary>Where each recipe's pieces were painted.</summary>
    public IReadOnlyList<UiAtlasStamp> Stamps { get; }

    /// <summary>Sprites drawn from a template's model by the backend; where that fails, the recipe's tile stays.</summary>
    public IReadOnlyList<UiAtlasModel> Models { get; }

    /// <summary>The names of its sprites.</summary>
    public IReadOnlyCollection<string> SpriteNames => _sprites.Keys;

    /// <summary>The sprite of that name, or null.</summary>
    public UiSpriteData? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
