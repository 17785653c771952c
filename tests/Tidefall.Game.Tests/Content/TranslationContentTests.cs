/*
 * Compares the shipped texts with the glyphs of the shipped fonts. One test walks each key and
 * language of the localization table, the other walks the string values in the UI layout files,
 * and both ask the faces that the host's UiSystem has loaded. The test framework makes a new
 * instance for each test, so each has its own host, released by Dispose.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Tidefall.Host.Localization;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;

namespace Tidefall.Game.Tests.Content;

/// <summary>
/// Every text is written in every language, keeps the English text's placeholders, and is drawn by a shipped font:
/// each problem is reported by key and language, all at once.
/// </summary>
public sealed partial class TranslationContentTests : IDisposable
{
    private static readonly string Content = Path.Combine(DataFixture.RepoRoot, "content");
    private readonly HeadlessHost _host = HeadlessHost.FromFolder(Content);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Matches bare numbered placeholders such as {0} or {12}; a form like {0:N1} or {name} is not
    /// seen.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Fact]
    public void Every_language_has_every_text_with_its_placeholders_in_a_shipped_font()
    {
        var file = Localization.DefaultFile;
        var table = LocalizationTable.Parse(File.ReadAllText(Path.Combine(Content, file)), file);
        var faces = UiSystem.Get(_host.Engine).Fonts.Faces.ToList();
        var errors = new List<string>();
        foreach (var key in table.Keys)
        {
            // A key without English text counts as having no placeholders, so a translation that
            // uses {0} is then reported as differing.
            var english = table.Find(key, Languages.English) ?? "";
            var placeholders = Placeholders(english);
            foreach (var language in table.Languages)
            {
                if (table.Find(key, language) is not { } text)
                {
                    errors.Add($"{file}: {key}: {language}: no text (English is shown)");
                    continue;
                }
                if (Placeholders(text) != placeholders) errors.Add($"{file}: {key}: {language}: placeholders '{Placeholders(text)}' differ from English '{placeholders}'");
                foreach (var rune in text.EnumerateRunes())
                {
                    // Control characters such as line breaks lie below the space and need no
                    // glyph. One face having the glyph is enough. Runes are whole code points, so
                    // a surrogate pair is looked up once.
                    if (rune.Value >= ' ' && !faces.Any(f => f.HasGlyph(rune.Value)))
                        errors.Add($"{file}: {key}: {language}: no shipped font has U+{rune.Value:X4}");
                }
            }
        }
        // The count covers all problems although only the first 200 are printed.
        Assert.True(errors.Count == 0, $"{errors.Count} problems:\n" + string.Join('\n', errors.Take(200)));
    }

    [Fact]
    public void Texts_written_into_the_layouts_are_in_a_shipped_font()
    {
        var faces = UiSystem.Get(_host.Engine).Fonts.Faces.ToList();
        var errors = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Content, "templates", "ui"), "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var text in Strings(doc.RootElement))
            {
                foreach (var rune in text.EnumerateRunes())
                {
                    if (rune.Value >= ' ' && !faces.Any(f => f.HasGlyph(rune.Value)))
                        errors.Add($"{Path.GetRelativePath(Content, file)}: \"{text}\": no shipped font has U+{rune.Value:X4}");
                }
            }
        }
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    /// <summary>
    /// Walks the JSON recursively and yields string values, never property names; numbers, booleans
    /// and nulls yield nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };

    /// <summary>
    /// Sorting lets a translation reorder its placeholders: "{1} of {0}" and "{0} of {1}" both give
    /// "{0},{1}". Repeats are kept, so using {0} twice differs from using it once.
    /// </summary>
    private static string Placeholders(string text) => string.Join(",", Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));
}
