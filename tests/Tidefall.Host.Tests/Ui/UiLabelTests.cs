/*
 * Checks how a label measures, wraps, shrinks, clips and resizes its text, and which glyphs it
 * sends to the draw list. The Label helper sets size and overflow before the text and then calls
 * ProcessText, so line count, printed size and font size can be read without running a frame. The
 * draw list test steps a frame instead, because glyphs are only collected there. Expected values
 * are mostly bounds, since exact widths depend on the font file.
 */
using Tidefall.Host.Mathematics;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Tests.Ui;

public sealed class UiLabelTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private UiLabel Label(string text, int width, int height, UiLabelOverflow overflow, int size = 30)
    {
        var label = _ui.Add<UiLabel>("Label", width: width, height: height);
        label.FontSize = size;
        label.Overflow = overflow;
        label.Text = text;
        label.ProcessText();
        return label;
    }

    [Fact]
    public void Font_metrics_come_from_the_shipped_file()
    {
        var font = _ui.Ui.DefaultFont;
        Assert.True(font.HasGlyph('A') && font.HasGlyph('Ж') && !font.HasGlyph('日'));
        Assert.True(font.Advance('W', 30) > font.Advance('i', 30));
        // The base face has no kanji, so Resolve falls back to a question mark.
        Assert.Equal('?', font.Resolve('日'));
    }

    [Theory]
    [InlineData("Использовать", true)]   // one word of a spaced script: shrunk whole, not broken
    [InlineData("持ち物をバッグに入れる", false)] // no spaces: broken between characters at full size
    public void A_shrinking_label_keeps_a_long_word_whole_but_wraps_scripts_without_spaces(string text, bool shrinks)
    {
        var label = Label(text, 134, 80, UiLabelOverflow.ShrinkContent);
        // Both texts are too wide for 134 units at size 30. The Russian word may not be split, so
        // the font shrinks until it fits on one line; the Japanese text breaks into two lines,
        // which fit the height of 80 at full size.
        Assert.Equal(shrinks ? 1 : 2, label.LineCount);
        Assert.Equal(shrinks, label.PrintedFontSize < 30f);
    }

    [Fact]
    public void Words_wrap_inside_the_width()
    {
        var label = Label("one two three four five six seven", 200, 400, UiLabelOverflow.ClampContent);
        Assert.True(label.LineCount >= 3);
        Assert.True(label.PrintedSize.X <= 200f);
        // Wrapping alone solves the width here, so the font must keep its requested size.
        Assert.Equal(30f, label.PrintedFontSize);
    }

    [Fact]
    public void Shrink_makes_the_font_smaller_until_the_text_fits()
    {
        var label = Label("a rather long sentence that cannot fit at this size", 200, 60, UiLabelOverflow.ShrinkContent);
        Assert.True(label.PrintedFontSize < 30f);
        Assert.True(label.PrintedSize.Y <= 60f);
    }

    [Fact]
    public void Clamp_drops_the_lines_below_the_height()
    {
        var label = Label("one two three four five six seven", 120, 65, UiLabelOverflow.ClampContent);
        // A height of 65 has room for two lines at size 30; the remaining words are dropped rather
        // than shrunk.
        Assert.Equal(2, label.LineCount);
    }

    [Theory]
    [InlineData(UiLabelOverflow.ResizeFreely, "two words", 1)]
    [InlineData(UiLabelOverflow.ResizeHeight, "one two three four five six seven", 3)]
    public void Resizing_overflows_take_the_size_of_the_text(UiLabelOverflow overflow, string text, int minLines)
    {
        var label = Label(text, 150, 10, overflow);
        Assert.True(label.LineCount >= minLines);
        // The label starts only 10 high and takes the printed height, rounded up so the last
        // fraction of a unit still fits.
        Assert.Equal((int)MathF.Ceiling(label.PrintedSize.Y), label.Height);
        if (overflow == UiLabelOverflow.ResizeFreely) Assert.Equal((int)MathF.Ceiling(label.PrintedSize.X), label.Width);
        else Assert.Equal(150, label.Width);
    }

    [Fact]
    public void Draw_list_carries_markup_colours_upper_case_and_fallback_glyphs()
    {
        var label = _ui.Add<UiLabel>("Label", width: 600, height: 60);
        // The tags produce no glyphs, and upper-casing must leave them readable as tags. The kanji
        // is missing from the font and comes out as a question mark.
        label.Text = "[ff0000]ab[-]c日";
        label.Uppercase = true;
        label.Color = new Color(1, 1, 1, 0.5f);
        _ui.Step();
        var glyphs = _ui.Ui.DrawList.Glyphs.ToArray();
        Assert.Equal(['A', 'B', 'C', '?'], glyphs.Select(g => (char)g.Codepoint));
        // A markup colour replaces red, green and blue, but the alpha still comes from the label's
        // own colour.
        Assert.Equal(new Color(1, 0, 0, 0.5f), glyphs[0].Color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), glyphs[2].Color);
        Assert.True(glyphs[1].Position.X > glyphs[0].Position.X);
        // The test sets no font size, so 24 is what the label uses by default.
        Assert.Equal(24f, glyphs[0].Size);
    }

    [Fact]
    public void Alignment_follows_the_pivot()
    {
        var left = Label("x", 400, 40, UiLabelOverflow.ClampContent);
        left.Pivot = UiPivot.Left;
        Assert.Equal(0f, left.GetCaretPosition(0).X, 3);
        // With a right pivot the text ends at the local origin: the caret after the "x" is at 0,
        // and the one before it is negative.
        left.Pivot = UiPivot.Right;
        left.ProcessText();
        Assert.Equal(0f, left.GetCaretPosition(1).X, 3);
        Assert.True(left.GetCaretPosition(0).X < 0f);
    }
}
