/*
 * Checks how achievement and rating progress is fed, stored and restored. Each test fills a
 * catalogue with three achievement templates and one rating, starts a SocialManager on the saving
 * host, and then publishes mining or rating messages on the event bus instead of calling the
 * controllers. Results are read from the live controllers and from the enciphered records in the
 * host's preferences. Records that a test wants to be loaded must be written before StartSocial,
 * because starting is what reads them.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player;
using Tidefall.Game.Player.Progression;
using Tidefall.Game.Saving;
using Tidefall.Game.Tests.Saving;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Storage;

namespace Tidefall.Game.Tests.Player.Progression;

public sealed class SocialControllersTests : IDisposable
{
    /// <summary>
    /// Carries two names, so one mining message for this item counts towards a template that asks
    /// for "stone" and towards one that asks for "pebble".
    /// </summary>
    private static readonly ItemBase Stone = new(JsonNode.Parse("""{"names": ["stone", "pebble"]}"""));
    private static readonly ItemBase Wood = new(JsonNode.Parse("""{"names": ["wood"]}"""));

    private readonly SavingHost _s = new();

    public SocialControllersTests()
    {
        var catalogue = DataFixture.OpenEmpty();
        catalogue.AchievementTemplates["stone_100"] = Template("""{"type": "resource_mining", "value": "stone", "finish_value": 100}""");
        catalogue.AchievementTemplates["pebble_10"] = Template("""{"type": "resource_mining", "value": "pebble", "finish_value": 10}""");
        // The visit_place kind gets no progress entry, so this template shows that such
        // achievements stay out of both the live table and the saved JSON.
        catalogue.AchievementTemplates["visit_island"] = Template("""{"type": "visit_place", "value": "island", "finish_value": 1}""");
        catalogue.RatingTemplates["best_miner"] = new RatingTemplate(JsonNode.Parse("{}"));
    }

    public void Dispose() => _s.Dispose();

    private Preferences Preferences => _s.Host.Engine.Preferences;

    private static AchievementTemplate Template(string json) => new(JsonNode.Parse(json));

    private static void Mine(ItemBase item, int amount) => EventBusController.GetInstance().Publish(new ResourceMiningMessage(item, amount));

    private static void Rate(string name, int value) => EventBusController.GetInstance().Publish(new RatingUpdateMessage(name, value));

    /// <summary>
    /// Initialize reads the catalogue and stored records, and the tests use both controllers only
    /// after it. Calling this a second time on the same host stands for the next start of the game.
    /// </summary>
    private SocialManager StartSocial()
    {
        var social = new SceneObject("SocialManager").AddComponent<SocialManager>();
        social.Initialize(_s.Manager);
        return social;
    }

    /// <summary>
    /// Goes to the preferences and deciphers the text there, so an assertion on it proves that a
    /// record was really written and not just held in memory.
    /// </summary>
    private JsonNode Stored(string key) => JsonNode.Parse(LocalDataCipher.Decrypt(Preferences.GetString(key), SaveSecrets.LocalRecordPassword));

    [Fact]
    public void A_mining_achievement_unlocks_at_its_finish_value_is_saved_at_once_and_stops_listening()
    {
        var achievements = StartSocial().AchievementsController!;
        var stone = achievements.Achievements["stone_100"];

        // Stone goes 0 to 60 to 110, and the wood in between matches no template. The value is not
        // cut back to the finish value of 100: the whole second amount is added before the unlock.
        Mine(Stone, 60);
        Mine(Wood, 500);
        Mine(Stone, 50);

        Assert.Equal((110, true), (stone.CurrentValue, stone.IsUnlocked));
        // No save has been asked for at this point, so the unlock itself must have written the
        // record.
        Assert.Equal("""{"current_value":110,"is_unlocked":true}""", Stored(AchievementsController.LocalSaveKey).GetObject("stone_100").Print());
        Mine(Stone, 5);
        Assert.Equal(110, stone.CurrentValue);
        // An alias of the mined item counts as well.
        Assert.Equal((60, true), (achievements.Achievements["pebble_10"].CurrentValue, achievements.Achievements["pebble_10"].IsUnlocked));
    }

    [Fact]
    public void Only_kinds_with_behaviour_get_progress_and_a_saved_unlock_does_not_listen_at_all()
    {
        // Written before the start, so stone_100 loads as already unlocked.
        LocalRecords.Write(Preferences, AchievementsController.LocalSaveKey, JsonNode.Parse("""{"stone_100": {"current_value": 100, "is_unlocked": true}}"""));
        var achievements = StartSocial().AchievementsController!;

        Assert.False(achievements.Achievements.ContainsKey("visit_island"));
        Assert.False(achievements.BuildSaveJson().HasField("visit_island"));
        Assert.True(achievements.Achievements["stone_100"].IsUnlocked);
        // Of the two mining achievements only pebble_10 still listens; stone_100 was loaded
        // unlocked and never subscribed.
        Assert.Equal(1, EventBusController.GetInstance().EntryCount(Topic.OnResourceMining));
    }

    [Fact]
    public void A_rating_grows_by_each_update_of_its_name_and_others_are_ignored()
    {
        var ratings = StartSocial().RatingsController!;
        // 7 + 3 gives 10: an update is an amount to add, not a new total. The name best_fisher has
        // no template, so it neither changes a value nor creates an entry.
        Rate("best_miner", 7);
        Rate("best_miner", 3);
        Rate("best_fisher", 9);
        Assert.Equal(10, ratings.Ratings["best_miner"].Value);
        Assert.Single(ratings.Ratings);
    }

    [Fact]
    public void Progress_is_saved_with_every_game_save_and_at_quit_and_read_back_at_the_next_start()
    {
        var social = StartSocial();
        _s.Manager.GetWorldSaveModel();
        Mine(Stone, 30);
        Rate("best_miner", 30);
        _s.Manager.SaveSync();
        Assert.Equal(30, Stored(AchievementsController.LocalSaveKey).GetObject("stone_100").GetInt("current_value", 0));
        Assert.Equal("""{"best_miner":30}""", Stored(RatingsController.LocalSaveKey).Print());

        // These amounts come after the save, so the stored records still say 30. The 34 found at
        // the next start can only have been written when the manager was destroyed.
        Mine(Stone, 4);
        Rate("best_miner", 4);
        var quit = social.RatingsController!;
        social.SceneObject.Destroy();
        _s.Host.Step();
        // The old controller is kept in a variable to show that it has stopped listening: 100 more
        // would make 134, but it stays at 34.
        Rate("best_miner", 100);
        Assert.Equal(34, quit.Ratings["best_miner"].Value);

        var next = StartSocial();
        Assert.Equal((34, false), (next.AchievementsController!.Achievements["stone_100"].CurrentValue, next.AchievementsController.Achievements["stone_100"].IsUnlocked));
        Assert.Equal(34, next.RatingsController!.Ratings["best_miner"].Value);
    }

    [Theory]
    [InlineData(AchievementsController.LocalSaveKey)]
    [InlineData(RatingsController.LocalSaveKey)]
    public void A_record_that_does_not_read_is_kept_aside_and_progress_starts_empty(string key)
    {
        Preferences.SetString(key, "not enciphered at all");
        // The other key gets a record that deciphers and parses but is an array where an object is
        // expected. Each run therefore covers two ways to fail, one per controller, and the two
        // logged errors below are one for each.
        Preferences.SetString(RatingsController.LocalSaveKey == key ? AchievementsController.LocalSaveKey : RatingsController.LocalSaveKey,
            LocalDataCipher.Encrypt("[1, 2]", SaveSecrets.LocalRecordPassword));

        var social = StartSocial();

        Assert.Equal(0, social.AchievementsController!.Achievements["stone_100"].CurrentValue);
        Assert.Equal(0, social.RatingsController!.Ratings["best_miner"].Value);
        Assert.Equal("not enciphered at all", Preferences.GetString(key + ".damaged"));
        Assert.Equal(2, _s.Logged.Count(l => l.Type == LogType.Error && l.Message.Contains("the stored record cannot be read", StringComparison.Ordinal)));
    }
}
