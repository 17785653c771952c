using Tidefall.Game.PlayerUi.InventoryScreen;

namespace Tidefall.Game.Tests.PlayerUi.InventoryScreen;

public sealed class PlayerNameTests
{
    // 31 faces are 62 UTF-16 units: a cut by units would split a pair; a cut by text elements keeps 30 whole faces.
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456789", "abcdefghijklmnopqrstuvwxyz0123")]
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    public void A_name_is_cut_to_thirty_text_elements(string typed, string kept) => Assert.Equal(kept, UiPlayerNameView.Cut(typed));

    // One text element with 500 combining marks passed the element count; the units limit keeps the name short.
    [Theory]
    [InlineData(1, 500, UiPlayerNameView.MaxNameUnits)]
    [InlineData(3, 50, 102)]
    [InlineData(30, 3, 120)]
    public void A_name_of_long_text_elements_is_cut_to_whole_elements_within_the_units_limit(int elements, int marks, int kept)
    {
        var element = "a" + new string('\u0301', marks);
        var cut = UiPlayerNameView.Cut(string.Concat(Enumerable.Repeat(element, elements)));
        Assert.Equal(kept, cut.Length);
    }
}
