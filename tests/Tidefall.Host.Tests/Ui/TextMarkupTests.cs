/*
 * Checks the parser for colour tags in UI text, including escaping and malformed input. Render
 * turns the parsed characters back into a compact string, where each character is followed by a
 * mark for its own colour, so one comparison covers both text and colours.
 */
using Tidefall.Host.Mathematics;
using Tidefall.Host.Ui.Fonts;

namespace Tidefall.Host.Tests.Ui;

public sealed class TextMarkupTests
{
    private static string Render(string text)
    {
        var chars = new List<TextMarkup.Character>();
        TextMarkup.Parse(text, Color.White, chars);
        // One letter per colour change: W white, R red, G green, other colours as their hex.
        return string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint) + Tag(c.Color)));
    }

    private static string Tag(Color c) => c.ToHex() switch
    {
        "FFFFFFFF" => "",
        "FF0000FF" => "r",
        "00FF00FF" => "g",
        var other => "{" + other + "}",
    };

    /// <summary>
    /// Colours nest like a stack: in the second case "[-]" after the green b returns to red for c,
    /// and the next one to white for d. Surplus pops do nothing, a malformed tag stays as text, and
    /// "[[]" stands for a single "[".
    /// </summary>
    [Theory]
    [InlineData("[ff0000]ab[-]c", "arbrc")]
    [InlineData("[FF0000]a[00ff00]b[-]c[-]d", "arbgcrd")]
    [InlineData("a[-][-]b", "ab")]
    [InlineData("[zzzzzz]a", "[zzzzzz]a")]
    [InlineData("[ff0000", "[ff0000")]
    [InlineData("[[]ff0000]a", "[ff0000]a")]
    [InlineData("[ff0000]é€日[-]", "ér€r日r")]
    public void Parses_colours_pops_and_literal_brackets(string text, string expected) => Assert.Equal(expected, Render(text));

    [Theory]
    [InlineData("[ff0000]red[-]")]
    [InlineData("[[]")]
    [InlineData("a [b] [-] [[]c")]
    public void Escaped_text_shows_exactly_as_typed(string typed)
    {
        Assert.Equal(typed, TextMarkup.Strip(TextMarkup.Escape(typed)));
        var chars = new List<TextMarkup.Character>();
        TextMarkup.Parse(TextMarkup.Escape(typed), Color.White, chars);
        // Comparing the text alone would miss a tag that still took effect, so the colours must
        // all stay at the base white.
        Assert.All(chars, c => Assert.Equal(Color.White, c.Color));
    }

    [Fact]
    public void Colour_keeps_the_base_alpha_and_lone_surrogates_do_not_throw()
    {
        var chars = new List<TextMarkup.Character>();
        // The tag gives only red, green and blue, so alpha comes from the base colour. The lone
        // surrogate still yields one character, hence the count of 2.
        TextMarkup.Parse("[00ff00]a\ud800", new Color(1, 1, 1, 0.5f), chars);
        Assert.Equal(0.5f, chars[0].Color.A);
        Assert.Equal(2, chars.Count);
    }
}
