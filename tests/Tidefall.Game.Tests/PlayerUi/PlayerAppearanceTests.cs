/*
 * Checks how the player's name, beard and hairstyle come about: drawn at random for a new game or
 * a missing save, or taken from a saved record. Loading and saving go through AppearanceSaveModel,
 * and a default name is drawn when the record's name is empty.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.PlayerUi.Appearance;

namespace Tidefall.Game.Tests.PlayerUi;

public sealed class PlayerAppearanceTests
{
    [Fact]
    public void A_new_game_draws_a_default_name_a_beard_and_a_hairstyle_from_their_ranges()
    {
        var names = new HashSet<int>();
        var styles = new HashSet<string>();
        // The draws are not seeded, so the count has to make a miss practically impossible. Of
        // some 8600 possible numbers about 100 lie in each end band, so 3000 draws hit each band
        // about 35 times.
        for (var i = 0; i < 3000; i++)
        {
            var appearance = new PlayerAppearance();
            appearance.Randomize();
            Assert.StartsWith("Player", appearance.PlayerName, StringComparison.Ordinal);
            // Skips the six letters of "Player"; anything but a number after them makes the parse
            // throw.
            names.Add(int.Parse(appearance.PlayerName[6..], System.Globalization.CultureInfo.InvariantCulture));
            styles.Add(appearance.BeardType);
            styles.Add(appearance.HairstyleType);
        }
        Assert.InRange(names.Min(), 1200, 1300);
        Assert.InRange(names.Max(), 9700, 9799);
        // The set must match exactly, so a missing style fails the test as well as one outside 1
        // to 5.
        Assert.Equal(Enumerable.Range(1, 5).SelectMany(i => new[] { $"beard_{i}", $"hairstyle_{i}" }).Order(), styles.Order());
    }

    [Theory]
    [InlineData("""{ "player_name": "", "current_beard_type": "beard_2", "current_hairstyle_type": "" }""", "", "beard_2", "")]
    [InlineData("""{ "player_name": "Ann", "current_beard_type": "beard_4", "current_hairstyle_type": "hairstyle_1" }""", "Ann", "beard_4", "hairstyle_1")]
    public void A_saved_appearance_loads_and_an_empty_name_gets_a_default_one(string record, string name, string beard, string hairstyle)
    {
        var appearance = new PlayerAppearance();
        appearance.Load(AppearanceSaveModel.FromJson(JsonNode.Parse(record)));
        // An empty hairstyle stays empty after loading; only the name is replaced.
        Assert.Equal((beard, hairstyle), (appearance.BeardType, appearance.HairstyleType));
        if (name.Length > 0) Assert.Equal(name, appearance.PlayerName);
        else Assert.Matches("^Player[0-9]{4}$", appearance.PlayerName);
        var saved = appearance.GetSaveModel().ToJson();
        Assert.Equal(["player_name", "current_beard_type", "current_hairstyle_type"], saved.Keys);
        // The drawn default name is the one saved, so the next load keeps it.
        Assert.Equal(appearance.PlayerName, saved.GetString("player_name", null));
    }

    [Fact]
    public void A_save_without_an_appearance_randomises_it()
    {
        var appearance = new PlayerAppearance();
        appearance.Load(null);
        Assert.Matches("^beard_[1-5]$", appearance.BeardType);
        Assert.Matches("^hairstyle_[1-5]$", appearance.HairstyleType);
    }
}
