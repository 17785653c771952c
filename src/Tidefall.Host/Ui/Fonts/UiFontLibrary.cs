using System.Text.Json;
using Tidefall.Host.Content;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Ui.Fonts;

/// <summary>
/// The shipped fonts and which one leads for each language, read from the fonts file: "faces" lists every font in
/// fallback order, "languages" names the face that goes first for a language. Every language's font falls back
/// per glyph to the other faces, so a Latin player name shows in the Japanese UI. A missing or broken file is an
/// error naming it, and the UI uses the Latin font alone.
/// </summary>
public sealed class UiFontLibrary
{
    /// <summary>The Latin, Greek and Cyrillic font, used alone when the fonts file cannot be read.</summary>
    public const string BaseFontFile = "fonts/DejaVuSans.ttf";

    private readonly Dictionary<string, UiFont> _byLanguage;
    private readonly UiFont _default;

    private UiFontLibrary(UiFont @default, Dictionary<string, UiFont> byLanguage)
    {
        _default = @default;
        _byLanguage = byLanguage;
    }

    /// <summary>The first face of the default order, which sprite texts are stamped with.</summary>
    public UiFont Base => _default.Face;

    /// <summary>Every face, in fallback order.</summary>
    public IEnumerable<UiFont> Faces => [_default.Face, .. _default.Fallbacks];

    /// <summary>The font for texts in <paramref name="language"/>: its own face first, then the others.</summary>
    public UiFont For(string language) => _byLanguage.GetValueOrDefault(language, _default);

    /// <summary>Reads <paramref name="file"/> and the fonts it names from <paramref name="content"/>.</summary>
    public static UiFontLibrary Load(IContentSource content, string file)
    {
        var faces = new List<UiFont>();
        var leads = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (!content.Exists(file)) throw new FileNotFoundException("not found");
            using var doc = JsonDocument.Parse(content.ReadText(file));
            var paths = doc.RootElement.GetProperty("faces").EnumerateArray().Select(e => e.GetString()!).ToList();
            faces.AddRange(paths.Select(p => UiFont.Load(content, p)));
            if (doc.RootElement.TryGetProperty("languages", out var languages))
            {
                foreach (var entry in languages.EnumerateObject())
                {
                    var path = entry.Value.GetString() ?? "";
                    if (paths.Contains(path)) leads[entry.Name] = path;
                    else Log.Error($"{file}: languages.{entry.Name}: '{path}' is not one of the faces; the default order is used.");
                }
            }
        }
        catch (Exception ex) when (ex is FileNotFoundException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"{file}: {ex.Message}; the UI uses {BaseFontFile} alone.");
            faces.Clear();
            leads.Clear();
        }
        if (faces.Count == 0) faces.Add(UiFont.Load(content, BaseFontFile));
        var @default = faces[0].WithFallbacks(faces.Skip(1));
        var byLanguage = new Dictionary<string, UiFont>(StringComparer.Ordinal);
        foreach (var (language, path) in leads)
        {
            var lead = faces.First(f => f.Key == path);
            byLanguage[language] = lead.WithFallbacks(faces.Where(f => f != lead));
        }
        return new UiFontLibrary(@default, byLanguage);
    }
}
