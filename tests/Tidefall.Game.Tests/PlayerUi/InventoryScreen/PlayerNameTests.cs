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
}
