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
                    if (rune.Value >= ' ' && !faces.Any(f => f.HasGlyph(rune.Value)))
                        errors.Add($"{file}: {key}: {language}: no shipped font has U+{rune.Value:X4}");
                }
            }
        }
        Assert.True(errors.Count == 0, $"{errors.Count} problems:\n" + string.Join('\n', errors.Take(200)));
    }

    private static string Placeholders(string text) => string.Join(",", Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));
}
