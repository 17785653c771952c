/*
 * Checks which font file leads for a language and how characters missing from it are filled in.
 * The shared host loads the shipped content folder, and its engine's UiSystem supplies the library
 * under test. The broken-file test instead builds an in-memory host and calls UiFontLibrary.Load
 * directly, so it decides exactly which files exist.
 */
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Fonts;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Tests.Ui;

/// <summary>The shipped fonts: each language's face leads, and a glyph it lacks comes from another face.</summary>
public sealed class UiFontLibraryTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.FromFolder(TestContent.Root);

    public void Dispose() => _host.Dispose();

    private UiFontLibrary Fonts => UiSystem.Get(_host.Engine).Fonts;

    [Theory]
    [InlineData("English", "fonts/DejaVuSans.ttf")]
    [InlineData("German", "fonts/DejaVuSans.ttf")]
    [InlineData("Thai", "fonts/NotoSansThai-Reduced.ttf")]
    [InlineData("Japanese", "fonts/NotoSansJP-Reduced.otf")]
    [InlineData("Korean", "fonts/NotoSansKR-Reduced.otf")]
    public void Each_language_leads_with_its_own_face_and_reads_every_script(string language, string lead)
    {
        var font = Fonts.For(language);
        Assert.Equal(lead, font.Key);
        // A Latin player name, Cyrillic, Thai, kana and kanji, and Hangul: none of them is a '?'.
        var missing = "Player Ж กา のは日本 의이".Where(c => font.Resolve(c) != c || !font.FaceFor(c).HasGlyph(c)).ToList();
        // A character counts as missing if Resolve swaps it for another one, or if the face picked
        // for it has no glyph. The message lists code points in hex so an unprintable character
        // can still be identified.
        Assert.True(missing.Count == 0, $"{language}: no glyph for {string.Join(", ", missing.Select(c => $"U+{(int)c:X4}"))}");
        Assert.True(font.Advance('ก', 30) > 0 && font.Advance('日', 30) > 0);
        // A private-use code point no shipped face draws.
        Assert.Equal('?', font.Resolve(0xF0000));
    }

    [Fact]
    public void A_label_is_laid_out_again_in_the_new_languages_font()
    {
        var label = new SceneObject(_host.Engine, "Label").AddComponent<UiLabel>();
        label.Text = "12";
        label.ProcessText();
        var english = label.Font;
        Host.Localization.Localization.Language = "Japanese";
        // No ProcessText call or frame follows the language switch, so reading Font must itself
        // give the new language's font.
        Assert.NotSame(english, label.Font);
        Assert.Equal("fonts/NotoSansJP-Reduced.otf", label.Font.Key);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"faces\": ")]
    [InlineData("{ \"languages\": {} }")]
    public void A_missing_or_broken_fonts_file_leaves_the_latin_font_alone(string? json)
    {
        using var host = HeadlessHost.Create();
        host.Memory.Add(UiFontLibrary.BaseFontFile, TestContent.FontBytes);
        // The null case leaves the fonts file absent; the other two are cut-off JSON and valid
        // JSON without faces.
        if (json != null) host.Memory.Add(UiSystem.FontsFile, json);
        var errors = new List<string>();
        // Subscribed before Load, because the error is raised while loading.
        Log.MessageReceived += (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        var fonts = UiFontLibrary.Load(host.Memory, UiSystem.FontsFile);
        Assert.Equal(UiFontLibrary.BaseFontFile, fonts.For("Japanese").Key);
        Assert.Single(fonts.Faces);
        Assert.Contains(errors, e => e.StartsWith(UiSystem.FontsFile, StringComparison.Ordinal));
    }
}
