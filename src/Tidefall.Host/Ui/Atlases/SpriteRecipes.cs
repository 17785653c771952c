using System.Numerics;
using System.Text.Json;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Atlases;

/// <summary>
/// Paints atlases from recipes: each sprite is a rectangle, rounded rectangle or circle with a fill (optionally a
/// vertical gradient), an outline, slice borders and optional text (a glyph or an item's initials). A sprite may
/// name a template "model" that the window backend draws over its tile. A broken sprite is logged with its file,
/// atlas and name and left out.
/// </summary>
internal static class SpriteRecipes
{
    private const int Padding = 2;

    private sealed record Recipe(string Name, int Width, int Height, string Shape, float Radius, Color Fill, Color Gradient,
        float Outline, Color OutlineColor, int[] Slice, string? Text, Color TextColor, float TextSize, string? Model);

    public static List<UiAtlas> Build(string json, string file)
    {
        var result = new List<UiAtlas>();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            Log.Error($"{file}: {ex.Message}");
            return result;
        }
        using (doc)
        {
            if (!doc.RootElement.TryGetProperty("atlases", out var atlases) || atlases.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"{file}: atlases: expected an array of atlases");
                return result;
            }
            var a = 0;
            foreach (var atlas in atlases.EnumerateArray())
            {
                var name = atlas.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
                if (name.Length == 0)
                {
                    Log.Error($"{file}: atlases[{a}]: name: missing");
                    a++;
                    continue;
                }
                var recipes = new List<Recipe>();
                if (atlas.TryGetProperty("sprites", out var sprites) && sprites.ValueKind == JsonValueKind.Array)
                {
                    var i = 0;
                    foreach (var s in sprites.EnumerateArray())
                    {
                        try
                        {
                            recipes.Add(Read(s));
                        }
                        catch (Exception ex) when (ex is FormatException or InvalidOperationException or KeyNotFoundException)
                        {
                            Log.Error($"{file}: {name}.sprites[{i}]: {ex.Message}");
                        }
                        i++;
                    }
                }
                result.Add(Paint(name, recipes));
                a++;
            }
        }
        return result;
    }

    private static Recipe Read(JsonElement s)
    {
        var name = s.GetProperty("name").GetString() ?? throw new FormatException("name: missing");
        var size = s.GetProperty("size");
        int w = size[0].GetInt32(), h = size[1].GetInt32();
        if (w is < 1 or > 1024 || h is < 1 or > 1024) throw new FormatException($"{name}: size must be 1 to 1024 pixels");
        var fill = ColorOf(s, "fill", Color.White);
        var slice = s.TryGetProperty("slice", out var sl) ? sl.EnumerateArray().Select(static e => e.GetInt32()).ToArray() : [0, 0, 0, 0];
        if (slice.Length != 4) throw new FormatException($"{name}: slice must be [left, bottom, right, top]");
        var shape = s.TryGetProperty("shape", out var sh) ? sh.GetString() ?? "rect" : "rect";
        if (shape is not ("rect" or "rounded" or "circle")) throw new FormatException($"{name}: shape must be rect, rounded or circle");
        return new Recipe(name, w, h, shape,
            s.TryGetProperty("radius", out var r) ? r.GetSingle() : 0f,
            fill, ColorOf(s, "gradient", fill),
            s.TryGetProperty("outline", out var o) ? o.GetSingle() : 0f, ColorOf(s, "outlineColor", Color.Black),
            slice,
            s.TryGetProperty("text", out var t) ? t.GetString() : null, ColorOf(s, "textColor", Color.White),
            s.TryGetProperty("textSize", out var ts) ? ts.GetSingle() : h * 0.5f,
            s.TryGetProperty("model", out var m) ? m.GetString() : null);
    }

    private static Color ColorOf(JsonElement s, string key, Color fallback)
    {
        if (!s.TryGetProperty(key, out var v)) return fallback;
        var text = v.GetString() ?? "";
        return Color.TryParseHex(text, out var c) ? c : throw new FormatException($"{key}: '{text}' is not a #RRGGBB or #RRGGBBAA colour");
    }

    private static UiAtlas Paint(string name, List<Recipe> recipes)
    {
        // Shelf packing, tallest first, into a 512-wide (or wider) power-of-two texture.
        var order = recipes.OrderByDescending(static r => r.Height).ThenBy(static r => r.Name, StringComparer.Ordinal).ToList();
        var width = 512;
        foreach (var r in recipes) while (r.Width + Padding * 2 > width) width *= 2;
        var places = new List<(Recipe R, int X, int Y)>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var r in order)
        {
            if (x + r.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding * 2;
                shelf = 0;
            }
            places.Add((r, x, y));
            x += r.Width + Padding * 2;
            shelf = Math.Max(shelf, r.Height);
        }
        var height = 16;
        while (height < y + shelf + Padding) height *= 2;
        var pixels = new byte[width * height * 4];
        var sprites = new List<UiSpriteData>();
        var stamps = new List<UiAtlasStamp>();
        var models = new List<UiAtlasModel>();
        foreach (var (r, px, py) in places)
        {
            PaintShape(pixels, width, px, py, r);
            Extrude(pixels, width, px, py, r.Width, r.Height);
            sprites.Add(new UiSpriteData(r.Name, px, py, r.Width, r.Height, r.Slice[0], r.Slice[1], r.Slice[2], r.Slice[3]));
            if (!string.IsNullOrEmpty(r.Text)) stamps.Add(new UiAtlasStamp(r.Text, px, py, r.Width, r.Height, r.TextSize, r.TextColor));
            if (!string.IsNullOrEmpty(r.Model)) models.Add(new UiAtlasModel(r.Model, r.Name, px, py, r.Width, r.Height));
        }
        return new UiAtlas(name, width, height, pixels, sprites, stamps, models);
    }

    private static void PaintShape(byte[] pixels, int stride, int ox, int oy, Recipe r)
    {
        var half = new Vector2(r.Width, r.Height) / 2f;
        var radius = r.Shape switch
        {
            "circle" => Math.Min(half.X, half.Y),
            "rounded" => Math.Clamp(r.Radius, 0f, Math.Min(half.X, half.Y)),
            _ => 0f,
        };
        for (var j = 0; j < r.Height; j++)
        {
            var fill = Color.Lerp(r.Fill, r.Gradient, r.Height <= 1 ? 0f : j / (r.Height - 1f));
            for (var i = 0; i < r.Width; i++)
            {
                var p = new Vector2(i + 0.5f, j + 0.5f) - half;
                var d = RoundedBoxDistance(p, half, radius);
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage <= 0f) continue;
                var c = fill;
                if (r.Outline > 0f)
                {
                    // Inside the band of the outline's width along the edge, blended over one pixel.
                    var inner = Math.Clamp(-d - r.Outline + 0.5f, 0f, 1f);
                    c = Color.Lerp(r.OutlineColor, fill, inner);
                }
                var at = ((oy + j) * stride + ox + i) * 4;
                var rgba = (c with { A = c.A * coverage }).ToRgba32();
                pixels[at] = (byte)(rgba >> 24);
                pixels[at + 1] = (byte)(rgba >> 16);
                pixels[at + 2] = (byte)(rgba >> 8);
                pixels[at + 3] = (byte)rgba;
            }
        }
    }

    /// <summary>Signed distance from <paramref name="p"/> to a box of half size <paramref name="half"/> with rounded corners.</summary>
    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Copies the edge pixels one pixel outwards, so bilinear filtering at the edges does not bleed in.</summary>
    private static void Extrude(byte[] pixels, int stride, int x, int y, int w, int h)
    {
        for (var i = 0; i < w; i++)
        {
            Copy(pixels, stride, x + i, y, x + i, y - 1);
            Copy(pixels, stride, x + i, y + h - 1, x + i, y + h);
        }
        for (var j = -1; j <= h; j++)
        {
            Copy(pixels, stride, x, y + j, x - 1, y + j);
            Copy(pixels, stride, x + w - 1, y + j, x + w, y + j);
        }
    }

    private static void Copy(byte[] pixels, int stride, int sx, int sy, int dx, int dy) =>
        Array.Copy(pixels, (sy * stride + sx) * 4, pixels, (dy * stride + dx) * 4, 4);
}
