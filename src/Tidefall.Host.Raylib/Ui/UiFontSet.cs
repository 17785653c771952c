/*
 * Loads the atlases once in the constructor, so a raylib window must already be open, and draw
 * code then only chooses among them. The list holds at least one font until Dispose, because the
 * built-in font steps in when no size loads.
 */
using Raylib_cs;
using Tidefall.Host.Ui.Fonts;

namespace Tidefall.Host.Raylib.Ui;

/// <summary>One UI font loaded at a few pixel sizes; each glyph is drawn from the smallest atlas that is large enough.</summary>
internal sealed class UiFontSet : IDisposable
{
    /// <summary>
    /// Keep ascending: Pick takes the first match and Largest the last entry.
    /// </summary>
    private static readonly int[] BaseSizes = [16, 32, 64];

    private readonly List<(int Size, Font Font)> _fonts = [];
    /// <summary>
    /// False for the built-in font, which raylib owns and Dispose must not unload.
    /// </summary>
    private readonly bool _owned;

    public UiFontSet(UiFont font, IEnumerable<int> codepoints)
    {
        var wanted = codepoints.Where(font.HasGlyph).Distinct().Order().ToArray();
        if (font.Data.Length > 0)
        {
            foreach (var size in BaseSizes)
            {
                var f = Raylib_cs.Raylib.LoadFontFromMemory(".ttf", font.Data, size, wanted, wanted.Length);
                if (!Raylib_cs.Raylib.IsFontValid(f)) continue;
                Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
                _fonts.Add((size, f));
            }
        }
        _owned = _fonts.Count > 0;
        if (!_owned)
        {
            Logging.Log.Error($"{font.Key}: the window could not load this font; the built-in font is used.");
            _fonts.Add((10, Raylib_cs.Raylib.GetFontDefault()));
        }
    }

    /// <summary>The loaded size of <see cref="Pick"/>, for stamping text into atlases.</summary>
    public Font Largest => _fonts[^1].Font;

    public Font Pick(float pixelSize)
    {
        foreach (var (size, font) in _fonts)
        {
            // The 5% tolerance accepts slight upscaling: 33 px needs 31.35 and gets 32, while 34
            // needs 32.3 and gets 64.
            if (size >= pixelSize * 0.95f) return font;
        }
        return _fonts[^1].Font;
    }

    public void Dispose()
    {
        if (_owned)
        {
            foreach (var (_, font) in _fonts) Raylib_cs.Raylib.UnloadFont(font);
        }
        // Emptying the list keeps a second Dispose from unloading twice; Pick and Largest throw
        // afterwards.
        _fonts.Clear();
    }
}
