/*
 * Checks the JSON form of the player record and the inbox record: the defaults used in reading,
 * the treatment of bad values, and the exact text written. Read parses a string into a
 * PlayerSaveModel, and the tests look at its properties or send it through ToJson. The clock is
 * frozen for each test because a missing logout time reads as now and writing stamps the current
 * time. Key order and number format are part of what is compared, so a change to either in the
 * writer breaks these tests.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Player.Saving;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Player.Saving;

public sealed class PlayerSaveModelTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public PlayerSaveModelTests() => GameClock.Freeze(Now);

    public void Dispose() => GameClock.Reset();

    private static PlayerSaveModel Read(string json) => PlayerSaveModel.FromJson(JsonNode.Parse(json));

    [Theory]
    [InlineData("{}", 1, 450f, 122)]
    [InlineData("""{"SaveVersion": 3, "CurrentCycleTime": -1, "CurrentGameDay": -3}""", 3, 450f, 122)]
    [InlineData("""{"CurrentCycleTime": 0, "CurrentGameDay": 0}""", 1, 0f, 0)]
    [InlineData("""{"CurrentCycleTime": 712.5, "CurrentGameDay": 200}""", 1, 712.5f, 200)]
    public void Numbers_read_with_their_defaults_and_negative_clock_values_fall_back(string json, int version, float cycle, int day)
    {
        var record = Read(json);
        Assert.Equal(version, record.SaveVersion);
        Assert.Equal(cycle, record.CurrentCycleTime);
        Assert.Equal(day, record.CurrentGameDay);
    }

    /// <summary>
    /// Each pair is a record and the time it should read as. A time three days ahead is clamped to
    /// now, and one two hours back is kept whether it was stored as UTC or as local time.
    /// </summary>
    public static TheoryData<string, DateTime> LogoutTimes => new()
    {
        { "{}", Now },
        { """{"LogoutTsBinary": null}""", Now },
        { $$"""{"LogoutTsBinary": {{Now.AddDays(3).ToBinary()}}}""", Now },
        { $$"""{"LogoutTsBinary": {{Now.AddHours(-2).ToBinary()}}}""", Now.AddHours(-2) },
        { $$"""{"LogoutTsBinary": {{Now.AddHours(-2).ToLocalTime().ToBinary()}}}""", Now.AddHours(-2) },
        { """{"LogoutTsBinary": 4611686018427387903}""", Now },
    };

    [Theory]
    [MemberData(nameof(LogoutTimes))]
    public void The_logout_time_is_utc_clamped_to_now_and_missing_reads_as_now(string json, DateTime expected)
    {
        var logout = Read(json).LogoutTime;
        Assert.Equal(expected, logout);
        // DateTime equality compares ticks and ignores the kind, so the check above would not
        // notice a result marked as local.
        Assert.NotEqual(DateTimeKind.Local, logout.Kind);
    }

    [Fact]
    public void Missing_sub_records_read_as_the_readers_define_them()
    {
        // A null PlayerSkills still gives a usable record at level 1, whereas missing stats and
        // appearance stay null, which lets the loader tell "nothing saved" from saved values.
        var record = Read("""{"PlayerSkills": null}""");
        Assert.Null(record.PlayerStats);
        Assert.Null(record.AppearanceSaveModel);
        Assert.Empty(record.LootAmounts);
        Assert.Equal((1, 0f, 0), (record.PlayerSkills!.PlayerLevel, record.PlayerSkills.PlayerExperience, record.PlayerSkills.FreeSkillPoints));

        var dead = Read("""{"PlayerStats": {"health": 12.5, "is_dead": true}, "AppearanceSaveModel": {"player_name": "Ann"}, "loot_amount": {"box": 40}}""");
        // Hunger is absent from a stats record that does exist, so it reads as 0 and not as a new
        // player's starting value.
        Assert.Equal((12.5f, 0f, true), (dead.PlayerStats!.Health, dead.PlayerStats.Hunger, dead.PlayerStats.IsDead));
        Assert.Equal("Ann", dead.AppearanceSaveModel!.PlayerName);
        Assert.Equal(40, dead.LootAmounts["box"]);
    }

    private const string EmptySlot = """{"IsActive":true,"ItemHolder":{"ItemName":"ItemHolderNull"}}""";

    /// <summary>
    /// Serves both as input and as part of the expected output, so it must stay exactly as the
    /// writer prints it: compact, with the same key order, and with empty slots written out in
    /// full.
    /// </summary>
    private const string Inventory =
        $$$"""{"BackpackSlotInventorySaveModel":{"Slots":[]},"BagInventorySaveModel":{"Slots":[{"IsActive":true,"ItemHolder":{"ItemName":"wood","Amount":3}}]},"PocketsInventorySaveModel":{"Slots":[]},"ClothingEquipmentSaveModel":{"HatSlot":{{{EmptySlot}}},"VestSlot":{{{EmptySlot}}},"PantsSlot":{{{EmptySlot}}},"BootsSlot":{{{EmptySlot}}}},"QuickSlotsSaveModel":{"QuickSlotsInventory":{"Slots":[]},"SelectedQuickSlot":-1}}""";

    [Fact]
    public void A_record_is_written_in_its_key_order_with_the_utc_time_of_writing()
    {
        // The keys are given in a different order from the one expected, so the order asserted
        // below must come from the writer and not from the input.
        var record = Read($$$"""
            {"loot_amount": {"box": 40.5}, "PlayerQuestController": {"quest_day_save_models": []}, "PlayerSkills": {"PlayerLevel": 4, "PlayerExperience": 2.5, "FreeSkillPoints": 2},
             "PlayerInventory": {{{Inventory}}}, "PlayerStats": {"health": 50, "hunger": 40, "thirst": 30, "energy": 20, "is_dead": false},
             "PlayerCraftData": {"UnlockedItems": ["rope"]}, "AppearanceSaveModel": {"player_name": "Ann", "current_beard_type": "beard_1", "current_hairstyle_type": "hairstyle_2"},
             "LogoutTsBinary": {{{Now.AddYears(-1).ToBinary()}}}, "CurrentGameDay": 7, "CurrentCycleTime": 600, "SaveVersion": 1}
            """);

        var written = record.ToJson();

        Assert.Equal(
            ["SaveVersion", "CurrentCycleTime", "CurrentGameDay", "LogoutTsBinary", "AppearanceSaveModel", "PlayerCraftData", "PlayerStats",
             "PlayerInventory", "PlayerSkills", "PlayerQuestController", "loot_amount"], written.Keys);
        // The record was read with a logout time one year back. Writing replaces it with the
        // current time, so a record that is read and written again does not keep its old logout.
        Assert.Equal(Now.ToBinary(), written.GetLong("LogoutTsBinary", 0));
        Assert.Equal(
            $$$"""{"SaveVersion":1,"CurrentCycleTime":600,"CurrentGameDay":7,"LogoutTsBinary":{{{Now.ToBinary()}}},"AppearanceSaveModel":{"player_name":"Ann","current_beard_type":"beard_1","current_hairstyle_type":"hairstyle_2"},"PlayerCraftData":{"UnlockedItems":["rope"]},"PlayerStats":{"health":50,"hunger":40,"thirst":30,"energy":20,"is_dead":false},"PlayerInventory":{{{Inventory}}},"PlayerSkills":{"PlayerLevel":4,"PlayerExperience":2.5,"FreeSkillPoints":2},"PlayerQuestController":{"quest_day_save_models":[]},"loot_amount":{"box":40.5}}""",
            written.Print());
    }

    [Fact]
    public void A_record_without_its_sub_records_writes_empty_ones_and_no_appearance()
    {
        var written = Read("{}").ToJson();
        // Missing parts are not treated alike: the inventory is written as an empty object, while
        // appearance and stats are left out altogether.
        Assert.Equal("{}", written.GetObject("PlayerInventory").Print());
        Assert.False(written.HasField("AppearanceSaveModel"));
        Assert.False(written.HasField("PlayerStats"));
    }

    [Theory]
    [InlineData("""{"InboxInventory": {"Slots": []}}""", true, """{"InboxInventory":{"Slots":[]}}""")]
    [InlineData("{}", false, "{}")]
    [InlineData("""{"InboxInventory": null}""", false, "{}")]
    public void An_inbox_record_holds_its_inventory_only_when_the_key_has_one(string json, bool hasInventory, string written)
    {
        var inbox = InboxSaveModel.FromJson(JsonNode.Parse(json));
        Assert.Equal(hasInventory, inbox.Inventory != null);
        Assert.Equal(written, inbox.ToJson().Print());
    }
}
