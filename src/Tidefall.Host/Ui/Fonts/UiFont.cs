using System.Buffers.Binary;
using Tidefall.Host.Content;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Ui.Fonts;

/// <summary>
/// Metrics of a TrueType or OpenType font, read without any native library so layout runs headless: a font size is
/// the height of a line (ascender minus descender), as the window backend's font loader also defines it. A font may
/// carry fallback faces: a code point it lacks is laid out and drawn from the first fallback that has it, and only a
/// code point no face has becomes '?'.
/// </summary>
public sealed class UiFont
{
    private const int Fallback = '?';

    private readonly Dictionary<int, ushort> _cmap;
    private readonly ushort[] _advances;
    private readonly float _lineUnits;
    private readonly UiFont[] _fallbacks;
    private readonly UiFont? _face;

    private UiFont(string key, byte[] data, Dictionary<int, ushort> cmap, ushort[] advances, float lineUnits, float ascent,
        UiFont[]? fallbacks = null, UiFont? face = null)
    {
        Key = key;
        Data = data;
        _cmap = cmap;
        _advances = advances;
        _lineUnits = lineUnits;
        Ascent = ascent;
        _fallbacks = fallbacks ?? [];
        _face = face;
    }

    /// <summary>The content path the font came from.</summary>
    public string Key { get; }

    /// <summary>The font file's bytes (empty for the fixed fallback).</summary>
    public byte[] Data { get; }

    /// <summary>Ascender as a fraction of the line height.</summary>
    public float Ascent { get; }

    /// <summary>Every code point this face itself has a glyph for.</summary>
    public IEnumerable<int> Codepoints => _cmap.Keys;

    /// <summary>The faces asked, in order, for code points this one lacks.</summary>
    public IReadOnlyList<UiFont> Fallbacks => _fallbacks;

    /// <summary>Whether this face itself (not a fallback) has a glyph for <paramref name="codepoint"/>.</summary>
    public bool HasGlyph(int codepoint) => _cmap.ContainsKey(codepoint) || _advances.Length == 0;

    /// <summary>
    /// The face that draws <paramref name="codepoint"/>: this font's own face, else the first fallback that has it,
    /// else the own face. Always a face without fallbacks, so the window loads each face once.
    /// </summary>
    public UiFont FaceFor(int codepoint)
    {
        if (HasGlyph(codepoint)) return Face;
        foreach (var face in _fallbacks)
        {
            if (face.HasGlyph(codepoint)) return face;
        }
        return Face;
    }

    /// <summary>The code point that is drawn for <paramref name="codepoint"/>: itself, or '?' when no face has it.</summary>
    public int Resolve(int codepoint) => FaceFor(codepoint).HasGlyph(codepoint) ? codepoint : Fallback;

    /// <summary>This face with <paramref name="fallbacks"/> behind it, in order; the faces stay shared.</summary>
    public UiFont WithFallbacks(IEnumerable<UiFont> fallbacks) =>
        new(Key, Data, _cmap, _advances, _lineUnits, Ascent, [.. fallbacks.Select(f => f.Face).Where(f => f != Face)], Face);

    /// <summary>This font's own face, without fallbacks: what the window loads glyphs from.</summary>
    public UiFont Face => _face ?? this;

    /// <summary>Horizontal advance of <paramref name="codepoint"/> at <paramref name="size"/>, from the face that draws it.</summary>
    public float Advance(int codepoint, float size)
    {
        var face = FaceFor(codepoint);
        if (face != Face) return face.Advance(codepoint, size);
        if (_advances.Length == 0) return size * 0.5f;
        if (!_cmap.TryGetValue(codepoint, out var glyph) && !_cmap.TryGetValue(Fallback, out glyph)) glyph = 0;
        var adv = _advances[Math.Min(glyph, _advances.Length - 1)];
        return adv * size / _lineUnits;
    }

    /// <summary>Reads <paramref name="path"/>; a missing or broken file logs an error and gives fixed metrics.</summary>
    public static UiFont Load(IContentSource content, string path)
    {
        if (!content.Exists(path))
        {
            Log.Error($"{path}: font not found; text uses fixed-width metrics.");
            return FixedWidth(path);
        }
        try
        {
            return Parse(path, content.ReadBytes(path));
        }
        catch (Exception ex) when (ex is FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Log.Error($"{path}: not a readable TrueType font ({ex.Message}); text uses fixed-width metrics.");
            return FixedWidth(path);
        }
    }

    /// <summary>Metrics where every glyph is half as wide as the line is high.</summary>
    public static UiFont FixedWidth(string key) => new(key, [], [], [], 1f, 0.8f);

    /// <summary>Reads a TrueType font from its bytes; <paramref name="key"/> names it in errors.</summary>
    public static UiFont Parse(string key, byte[] data)
    {
        var span = data.AsSpan();
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        int numTables = U16(span, 4);
        for (var i = 0; i < numTables; i++)
        {
            var rec = 12 + i * 16;
            tables[System.Text.Encoding.ASCII.GetString(data, rec, 4)] = (int)U32(span, rec + 8);
        }
        foreach (var required in new[] { "head", "hhea", "hmtx", "cmap" })
        {
            if (!tables.ContainsKey(required)) throw new FormatException($"no '{required}' table");
        }
        var hhea = tables["hhea"];
        float ascender = (short)U16(span, hhea + 4);
        float descender = (short)U16(span, hhea + 6);
        int metrics = U16(span, hhea + 34);
        var hmtx = tables["hmtx"];
        var advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++) advances[i] = U16(span, hmtx + i * 4);
        var lineUnits = ascender - descender;
        if (lineUnits <= 0 || metrics == 0) throw new FormatException("bad vertical metrics");
        return new UiFont(key, data, ReadCmap(span, tables["cmap"]), advances, lineUnits, ascender / lineUnits);
    }

    private static Dictionary<int, ushort> ReadCmap(ReadOnlySpan<byte> s, int cmap)
    {
        int count = U16(s, cmap + 2);
        int format4 = -1, format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            int platform = U16(s, rec), encoding = U16(s, rec + 2);
            var offset = cmap + (int)U32(s, rec + 4);
            int format = U16(s, offset);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            if (format == 12) format12 = offset;
            else if (format == 4 && format4 < 0) format4 = offset;
        }
        var map = new Dictionary<int, ushort>();
        if (format12 >= 0)
        {
            var groups = (int)U32(s, format12 + 12);
            for (var g = 0; g < groups; g++)
            {
                var at = format12 + 16 + g * 12;
                uint start = U32(s, at), end = U32(s, at + 4), glyph = U32(s, at + 8);
                for (var c = start; c <= end && c <= 0x10FFFF; c++) AddGlyph(map, (int)c, (int)(glyph + c - start));
            }
            return map;
        }
        if (format4 < 0) throw new FormatException("no Unicode character map");
        var segs = U16(s, format4 + 6) / 2;
        var ends = format4 + 14;
        var starts = ends + segs * 2 + 2;
        var deltas = starts + segs * 2;
        var ranges = deltas + segs * 2;
        for (var i = 0; i < segs; i++)
        {
            int end = U16(s, ends + i * 2), start = U16(s, starts + i * 2);
            var delta = (short)U16(s, deltas + i * 2);
            int rangeOffset = U16(s, ranges + i * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(s, ranges + i * 2 + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                AddGlyph(map, c, glyph);
            }
        }
        return map;
    }

    private static void AddGlyph(Dictionary<int, ushort> map, int codepoint, int glyph)
    {
        if (glyph > 0 && glyph <= ushort.MaxValue) map[codepoint] = (ushort)glyph;
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s.Slice(at, 4));
}
