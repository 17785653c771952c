/*
 * Tests the save manager from slot choice to files on disk, through a SavingHost that supplies the
 * store, the game world, the log and the frames. Saves start either by direct calls or by messages
 * on the event bus. A save needs a model, which GetWorldSaveModel loads or creates for the active
 * slot, so most tests call it first. Background saves land only while the host runs, hence the
 * calls to Drain before files are checked. The clock stands at Noon, which makes the logout times
 * in the metadata exact.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Saving;

public sealed class SaveLoadManagerTests : IDisposable
{
    private static readonly DateTime Noon = new(2021, 3, 5, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Not readonly, because Restart puts a new host in its place.
    /// </summary>
    private SavingHost _s;

    public SaveLoadManagerTests()
    {
        _s = new SavingHost();
        GameClock.Freeze(Noon);
    }

    public void Dispose() => _s.Dispose();

    private SaveLoadManager Manager => _s.Manager;

    private static SaveFilesStorage Store => SavingHost.Store;

    /// <summary>
    /// Goes through the real event bus, so the manager's subscription is tested along with the save
    /// itself.
    /// </summary>
    private static void Publish(string name, Topic topic = Topic.SaveGame) =>
        EventBusController.GetInstance().Publish(new EventBusMessage(topic, name, null));

    private static string Metadata(string worldFile) => Store.Read(worldFile + "_METADATA", SavingHost.Password);

    /// <summary>
    /// Reads which build of the world a file holds: PlayerScene is a text such as "build 3", and
    /// the part after the space is the number. A save without that field gives -1.
    /// </summary>
    private static int SavedBuild(string worldFile) =>
        int.Parse((JsonNode.Parse(Store.Read(worldFile, SavingHost.Password)).GetObject("GameWorldSaveModel").GetString("PlayerScene", "build -1") ?? "").Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs frames of a quarter second (longer frames are clamped by the host).</summary>
    private void Seconds(int seconds) => _s.Host.Step(seconds * 4, 0.25f);

    /// <summary>
    /// Starts the manager again over files that beforeInit has put in the store, for behaviour that
    /// happens only at start-up. The old host is disposed first, and the clock is frozen again as
    /// in the constructor.
    /// </summary>
    private void Restart(Action<SaveFilesStorage> beforeInit)
    {
        _s.Dispose();
        _s = new SavingHost(beforeInit);
        GameClock.Freeze(Noon);
    }

    /// <summary>
    /// Slots 0 to 3 have numbered files. Both 4 and -1 lie outside and give the unnumbered name.
    /// </summary>
    [Theory]
    [InlineData(0, "WorldData_0")]
    [InlineData(3, "WorldData_3")]
    [InlineData(4, "WorldData")]
    [InlineData(-1, "WorldData")]
    public void Slot_file_names_map_out_of_range_slots_to_the_legacy_save(int slot, string name) =>
        Assert.Equal(name, SaveLoadManager.GetSlotFileName(slot));

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(-1, false)]
    public void Active_slot_accepts_only_the_four_slots(int slot, bool accepted)
    {
        // Starting from slot 1 shows that a refused number leaves the earlier choice in place.
        Manager.SetActiveSlot(1);
        Assert.Equal(accepted, Manager.SetActiveSlot(slot));
        Assert.Equal(accepted ? slot : 1, Manager.GetActiveSlot());
        Assert.Equal(!accepted, _s.Logs(LogType.Error, "Wrong active slot set"));
        Assert.Equal(4, Manager.GetSlotCount());
        Assert.Same(Manager, SaveLoadManager.Instance);
    }

    [Theory]
    [InlineData(2020, 12, 31, 23, 59, "31 12 2020 | 23:59")]
    [InlineData(2021, 1, 1, 0, 0, "01 01 2021 | 00:00")]
    [InlineData(2021, 3, 5, 9, 7, "05 03 2021 | 09:07")]
    public void Slot_dates_are_day_month_year_hour_minute(int y, int mo, int d, int h, int mi, string text) =>
        Assert.Equal(text, SaveLoadManager.FormatSlotDate(new DateTime(y, mo, d, h, mi, 0)));

    [Fact]
    public void Sync_save_writes_world_data_wallet_and_metadata_in_order()
    {
        Manager.SetActiveSlot(2);
        var model = Manager.GetWorldSaveModel();
        // The slot has no file yet, so asking for the model creates a new game. The first save
        // turns that flag off.
        Assert.True(model.IsNewGame);
        Publish(SaveLoadManager.SaveGameSyncMessageName);

        Assert.False(model.IsNewGame);
        Assert.Equal(1, SavedBuild("WorldData_2"));
        Assert.NotNull(model.AllScenesSaveModel);
        // The recorded flag is true for a wallet saved by a synchronous save and false for one
        // saved by SaveAsync, as the second list below shows.
        Assert.Equal([true], _s.World.WalletSaves);
        // "SavedGame" is the name a new game gets when the slot has no metadata to take one from.
        Assert.Equal($"{{\"logout_time\":{Noon.ToBinary()},\"game_name\":\"SavedGame\"}}", Metadata("WorldData_2"));
        Assert.True(Manager.IsSlotMetadataReadable(2));
        Assert.Equal(Noon, Manager.GetSlotLogoutTime(2));

        Manager.SaveAsync();
        _s.Drain("WorldData_2");
        Assert.Equal(2, SavedBuild("WorldData_2"));
        Assert.Equal([true, false], _s.World.WalletSaves);
    }

    [Fact]
    public void Saves_without_a_loaded_game_write_nothing()
    {
        // No test step has asked for a model, so neither the message nor the autosave may build or
        // write anything.
        Publish(SaveLoadManager.SaveGameSyncMessageName);
        Manager.StartAutoSave(30);
        _s.Host.Step(3);
        Assert.False(Manager.ActiveSlotExists());
        Assert.Equal(0, _s.World.Builds);
    }

    [Fact]
    public void Sync_save_wins_over_a_queued_autosave_of_the_same_slot()
    {
        Manager.GetWorldSaveModel();
        // Two background saves queue builds 1 and 2, then the synchronous save writes build 3. The
        // file must still hold 3 after the queue has drained and more frames have run.
        Manager.SaveAsync();
        Manager.SaveAsync();
        Publish(SaveLoadManager.SaveGameSyncMessageName);
        _s.Drain("WorldData_0");
        _s.Host.Step(3);
        Assert.Equal(3, SavedBuild("WorldData_0"));
    }

    [Fact]
    public void Autosave_saves_at_once_then_every_30_seconds_until_disabled()
    {
        Manager.GetWorldSaveModel();
        Publish(SaveLoadManager.EnableAutoSaveMessageName);
        Assert.Equal(1, _s.World.Builds);

        // At 29 seconds the wait is not over; at 31 the second build has been made.
        Seconds(29);
        Assert.Equal(1, _s.World.Builds);
        Seconds(2);
        Assert.Equal(2, _s.World.Builds);

        Seconds(15);
        // This comes about 46 seconds after the start. The old wait would have ended near 60,
        // inside the next 29 seconds, so a count that stays at 3 proves that it was dropped.
        Publish(SaveLoadManager.EnableAutoSaveMessageName); // restarts the wait
        Assert.Equal(3, _s.World.Builds);
        Seconds(29);
        Assert.Equal(3, _s.World.Builds);
        Seconds(2);
        Assert.Equal(4, _s.World.Builds);

        Publish(SaveLoadManager.DisableAutoSaveMessageName);
        Seconds(100);
        Assert.Equal(4, _s.World.Builds);
        _s.Drain("WorldData_0");
    }

    [Fact]
    public void Disabling_autosave_drops_its_queued_writes()
    {
        Manager.GetWorldSaveModel();
        Publish(SaveLoadManager.EnableAutoSaveMessageName);
        // Sent before a frame has run, so the autosave's first write is still queued and is
        // discarded with the timer.
        Publish(SaveLoadManager.DisableAutoSaveMessageName);
        _s.Drain("WorldData_0");
        _s.Host.Step(3);
        Assert.False(Store.Exists("WorldData_0"));
    }

    [Fact]
    public void Messages_on_other_topics_are_ignored()
    {
        Manager.GetWorldSaveModel();
        // The right name on another topic, then a lower-case name on the right topic: both topic
        // and exact spelling must match.
        Publish(SaveLoadManager.SaveGameSyncMessageName, Topic.LevelEvents);
        Publish("savegamesync");
        Assert.False(Manager.ActiveSlotExists());
    }

    [Fact]
    public void A_deleted_slot_keeps_its_metadata_and_starts_a_new_game_under_its_name()
    {
        Manager.SetActiveSlot(1);
        Manager.GetWorldSaveModel();
        Manager.SaveSync();
        // Gives the slot a name that differs from the default, so the last assertion can tell
        // where the new game's name came from.
        Manager.WriteActiveSlotMetadata("Island life", Noon);
        // Without this the later call could return the cached model and not look at the deleted
        // slot.
        Manager.ClearWorldSaveModel();

        Manager.DeleteActiveSlot();
        Assert.False(Manager.SlotExists(1));
        Assert.True(Store.Exists("WorldData_1_METADATA"));
        var model = Manager.GetWorldSaveModel();
        Assert.True(model.IsNewGame);
        Assert.Equal("Island life", model.GameName);
    }

    [Fact]
    public void First_run_copies_the_legacy_save_into_slot_0_and_names_it_later()
    {
        const string legacy = "{\"PlayerSaveModel\":{\"LogoutTsBinary\":5000000000},\"game_name\":\"Old\"}";
        Restart(store => store.WriteSync("WorldData", legacy, SavingHost.Password));

        Assert.Equal(legacy, Manager.ReadSlotText(0));
        // Start-up copies only the world data. The metadata is there once the slot has been
        // checked and its date read below.
        Assert.False(Store.Exists("WorldData_0_METADATA"));
        Assert.True(Manager.IsSlotMetadataReadable(0));
        Assert.Equal(DateTime.FromBinary(5000000000), Manager.GetSlotLogoutTime(0));
        // The time comes from LogoutTsBinary in the save. The name is built from the slot number
        // plus one, not from the save's own "Old".
        Assert.Equal("{\"logout_time\":5000000000,\"game_name\":\"SavedGame1\"}", Metadata("WorldData_0"));

        // A slot 0 that already has a file is not overwritten by the copy, even when that file is
        // an empty object.
        Restart(store =>
        {
            store.WriteSync("WorldData", legacy, SavingHost.Password);
            store.WriteSync("WorldData_0", "{}", SavingHost.Password);
        });
        Assert.Equal("{}", Manager.ReadSlotText(0));
    }

    [Fact]
    public void Slot_logout_time_falls_back_to_now()
    {
        // First a slot with no files, then one whose metadata holds a null time: both give the
        // frozen present.
        Assert.Equal(GameClock.Now, Manager.GetSlotLogoutTime(3));
        Store.WriteSync("WorldData_3", "{}", SavingHost.Password);
        Store.WriteSync("WorldData_3_METADATA", "{\"game_name\":\"x\",\"logout_time\":null}", SavingHost.Password);
        Assert.True(Manager.IsSlotMetadataReadable(3));
        Assert.Equal(Noon, Manager.GetSlotLogoutTime(3));
    }

    [Fact]
    public void A_logout_time_that_is_no_date_reads_as_now_in_the_check_and_the_read()
    {
        // The largest long is no valid binary DateTime, so DateTime.FromBinary would throw on it.
        // The check and the read must both take it as the present.
        Store.WriteSync("WorldData_2", "{\"PlayerSaveModel\":{\"LogoutTsBinary\":9223372036854775807}}", SavingHost.Password);
        Assert.True(Manager.IsSlotMetadataReadable(2));
        Assert.Equal(GameClock.Now, Manager.GetSlotLogoutTime(2));
        // The metadata made for the slot holds the replacement time, so the bad value is not
        // carried along. Slot 2 is named SavedGame3.
        Assert.Equal($"{{\"logout_time\":{Noon.ToBinary()},\"game_name\":\"SavedGame3\"}}", Metadata("WorldData_2"));
    }

    /// <summary>
    /// Carries its own logout time and name, the two values from which lost metadata can be
    /// rebuilt.
    /// </summary>
    private const string HealthyWorld = "{\"PlayerSaveModel\":{\"LogoutTsBinary\":5000000000},\"game_name\":\"kept\"}";

    /// <summary>
    /// Each case is an action on the store, run inside the test when the store is open. The first
    /// writes a correct length of 3 followed by "!!!", so the fault lies in the Base64 and not in
    /// the prefix.
    /// </summary>
    public static TheoryData<string, Action<SaveFilesStorage>> DamagedMetadata => new()
    {
        { "not Base64", s => File.WriteAllBytes(s.GetFilePath("WorldData_1_METADATA"), [3, (byte)'!', (byte)'!', (byte)'!']) },
        { "not JSON", s => s.WriteSync("WorldData_1_METADATA", "{\"logout_time\":", SavingHost.Password) },
        { "another password", s => s.WriteSync("WorldData_1_METADATA", "{\"logout_time\":1,\"game_name\":\"a\"}", "0therPw1") },
        { "a date that is no date", s => s.WriteSync("WorldData_1_METADATA", "{\"logout_time\":9223372036854775807}", SavingHost.Password) },
        { "a name that is no text", s => s.WriteSync("WorldData_1_METADATA", "{\"game_name\":[1]}", SavingHost.Password) },
        { "empty", s => s.WriteSync("WorldData_1_METADATA", "", SavingHost.Password) },
    };

    [Theory]
    [MemberData(nameof(DamagedMetadata))]
    public void Damaged_metadata_beside_a_healthy_world_is_kept_aside_and_rebuilt(string damage, Action<SaveFilesStorage> spoil)
    {
        Store.WriteSync("WorldData_1", HealthyWorld, SavingHost.Password);
        spoil(Store);
        var metadataPath = Store.GetFilePath("WorldData_1_METADATA");
        // Kept from before the first check, since the manager moves the damaged content aside.
        var damaged = File.ReadAllBytes(metadataPath);

        // Damaged metadata does not make the slot unreadable while the world data beside it is
        // healthy.
        Assert.True(Manager.IsSlotMetadataReadable(1), damage);
        Manager.SetActiveSlot(1);
        var model = Manager.GetWorldSaveModel();

        Assert.False(model.IsNewGame);
        Assert.Equal("kept", model.GameName);
        // The damaged bytes stay available, unchanged, under the metadata's path with
        // DamagedSuffix added.
        Assert.Equal(damaged, File.ReadAllBytes(metadataPath + SaveLoadManager.DamagedSuffix));
        // Both values come from HealthyWorld, not from the damaged metadata.
        Assert.Equal("{\"logout_time\":5000000000,\"game_name\":\"kept\"}", Metadata("WorldData_1"));
        Assert.Equal(DateTime.FromBinary(5000000000), Manager.GetSlotLogoutTime(1));
        // Check, load and date read all meet this slot, yet the damage is reported once, because
        // the first repair leaves good metadata for the others.
        Assert.Single(_s.Logged, l => l.Type == LogType.Error);
    }

    /// <summary>
    /// The cases go from the file inwards: wrong lengths, then text that is empty or no JSON
    /// object, then JSON whose values cannot be read. In the first, 0x40 promises 64 bytes and one
    /// follows.
    /// </summary>
    public static TheoryData<string, Action<SaveFilesStorage>> DamagedWorlds => new()
    {
        { "cut short", s => File.WriteAllBytes(s.GetFilePath("WorldData_1"), [0x40, (byte)'A']) },
        { "a first byte of 0", s => File.WriteAllBytes(s.GetFilePath("WorldData_1"), [0, .. File.ReadAllBytes(s.GetFilePath("WorldData_1"))[1..]]) },
        { "bytes after its text", s => File.AppendAllText(s.GetFilePath("WorldData_1"), "AAAA") },
        { "empty text", s => s.WriteSync("WorldData_1", "", SavingHost.Password) },
        { "not a JSON object", s => s.WriteSync("WorldData_1", "[1]", SavingHost.Password) },
        { "a JSON error", s => s.WriteSync("WorldData_1", "{\"a\":", SavingHost.Password) },
        { "an escape of a lone surrogate", s => s.WriteSync("WorldData_1", "{\"game_name\":\"\\ud800\"}", SavingHost.Password) },
        { "a scene stamp that is no date", s => s.WriteSync("WorldData_1", "{\"AllScenesSaveModel\":{\"ScenesData\":{\"A\":{\"LastEnterTime\":9223372036854775807}}}}", SavingHost.Password) },
        { "scenes as an array", s => s.WriteSync("WorldData_1", "{\"AllScenesSaveModel\":{\"ScenesData\":[1]}}", SavingHost.Password) },
    };

    [Theory]
    [MemberData(nameof(DamagedWorlds))]
    public void Damaged_world_data_is_refused_reported_and_never_saved_over(string damage, Action<SaveFilesStorage> spoil)
    {
        // The padding makes the text long enough for a prefix of two bytes: 233 characters fill
        // 240 bytes, or 320 in Base64. Setting the first prefix byte to 0 then promises an empty
        // text with 321 bytes behind it.
        Store.WriteSync("WorldData_1", "{\"game_name\":\"kept\",\"padding\":\"" + new string('x', 200) + "\"}", SavingHost.Password);
        spoil(Store);
        // Taken after the damage, so it is the damaged folder that must stay as it is.
        var files = Directory.GetFiles(Store.SaveDirectory).ToDictionary(f => f, File.ReadAllBytes);

        Assert.False(Manager.IsSlotMetadataReadable(1), damage);
        Assert.Throws<SaveFileCorruptedException>(() => Manager.GetSlotLogoutTime(1));
        Manager.SetActiveSlot(1);
        var ex = Assert.Throws<SaveFileCorruptedException>(() => Manager.GetWorldSaveModel());
        Assert.Equal("WorldData_1", ex.ModuleName);
        // The refused load left no model, so a save and an autosave have nothing to write. If they
        // did write, they would destroy the file a player might still recover.
        Publish(SaveLoadManager.SaveGameSyncMessageName);
        Publish(SaveLoadManager.EnableAutoSaveMessageName);
        _s.Drain("WorldData_1");

        // The same names mean that no metadata, side copy or temporary file was added either.
        Assert.Equal(files.Keys.Order(), Directory.GetFiles(Store.SaveDirectory).Order());
        Assert.All(files, f => Assert.Equal(f.Value, File.ReadAllBytes(f.Key)));
        Assert.Contains(_s.Logged, l => l.Type == LogType.Error && l.Message.Contains("WorldData_1.bds"));
    }

    [Fact]
    public void Changing_the_active_slot_drops_the_cached_model()
    {
        Store.WriteSync("WorldData_0", "{\"game_name\":\"first\"}", SavingHost.Password);
        // JSON that breaks off, so slot 1 cannot be loaded and any write to it would be seen.
        Store.WriteSync("WorldData_1", "{\"padding\":", SavingHost.Password);
        var damaged = File.ReadAllBytes(Store.GetFilePath("WorldData_1"));
        Assert.Equal("first", Manager.GetWorldSaveModel().GameName);

        Manager.SetActiveSlot(1);
        // If slot 0's model were still cached, this would write the first game over slot 1.
        Manager.SaveSync();
        Assert.Equal(damaged, File.ReadAllBytes(Store.GetFilePath("WorldData_1")));
        Assert.Throws<SaveFileCorruptedException>(() => Manager.GetWorldSaveModel());
    }

    [Fact]
    public void Background_save_writes_the_metadata_only_after_its_world_data()
    {
        Manager.GetWorldSaveModel();
        Manager.SaveAsync();
        // The world data has not landed yet. Metadata written now would describe a save that is
        // not on disk.
        Assert.False(Store.Exists("WorldData_0_METADATA"));
        _s.Drain("WorldData_0");
        Assert.True(Store.Exists("WorldData_0_METADATA"));

        // A write dropped before it lands leaves the older pair as it was.
        Manager.SaveAsync();
        // Stopping the autosave also discards queued writes that SaveAsync started. The second
        // build is lost, and the file still holds build 1.
        Manager.StopAutoSave();
        _s.Drain("WorldData_0");
        Assert.Equal(1, SavedBuild("WorldData_0"));
        Assert.Equal($"{{\"logout_time\":{Noon.ToBinary()},\"game_name\":\"SavedGame\"}}", Metadata("WorldData_0"));
    }

    [Fact]
    public void World_data_of_another_password_is_corrupted_not_a_new_game()
    {
        Store.WriteSync("WorldData_0", "{\"game_name\":\"mine\"}", "0therPw1");
        // The wrong password shows as corruption. Treated as a new game, the slot would be
        // overwritten by the next save.
        var ex = Assert.Throws<SaveFileCorruptedException>(() => Manager.GetWorldSaveModel());
        Assert.Equal("WorldData_0", ex.ModuleName);
        // No model was loaded, so this writes nothing and the file can still be read with its own
        // password.
        Manager.SaveSync();
        Assert.Equal("{\"game_name\":\"mine\"}", Store.Read("WorldData_0", "0therPw1"));
    }

    [Fact]
    public void Restoring_the_old_save_asks_before_it_replaces_another_game_in_slot_0()
    {
        // Without an old save there is nothing to restore, whatever the player confirmed.
        Assert.False(Manager.RestoreOldSave(overwriteConfirmed: true));
        const string legacy = "{\"PlayerSaveModel\":{\"LogoutTsBinary\":7},\"game_name\":\"Old\"}";
        Store.WriteSync("WorldData", legacy, SavingHost.Password);
        // Slot 0 is empty, so restoring would replace nothing and no question is needed.
        Assert.False(Manager.RestoreOldSaveOverwritesSlot());

        Store.WriteSync("WorldData_0", "{\"game_name\":\"newer\"}", SavingHost.Password);
        Assert.True(Manager.RestoreOldSaveOverwritesSlot());
        // Without the confirmation the call returns false and leaves the newer game in place.
        Assert.False(Manager.RestoreOldSave(overwriteConfirmed: false));
        Assert.Equal("{\"game_name\":\"newer\"}", Manager.ReadSlotText(0));

        Assert.True(Manager.RestoreOldSave(overwriteConfirmed: true));
        Assert.Equal(legacy, Manager.ReadSlotText(0));
        // The metadata is rebuilt for the restored game: time 7 from the old save, and the name by
        // slot number.
        Assert.Equal("{\"logout_time\":7,\"game_name\":\"SavedGame1\"}", Metadata("WorldData_0"));
        // Slot 0 now holds the old save itself, so restoring it again would lose no other game.
        Assert.False(Manager.RestoreOldSaveOverwritesSlot());
    }

    [Fact]
    public void Backup_round_trips_and_reads_empty_when_missing()
    {
        Assert.Equal("", Manager.ReadBackup());
        Manager.WriteBackup("{\"a\":1}");
        Assert.Equal("{\"a\":1}", Manager.ReadBackup());
        // Writing the backup did not create the active slot: its text is still empty and its
        // metadata has no fields.
        Assert.Equal("", Manager.ReadActiveSlotText());
        Assert.Equal(0, Manager.GetActiveSlotMetadata().Count);
    }

    /// <summary>A full disk and a read-only folder, played by the store's fault hook: errno 28 and 30, and a refused access.</summary>
    public static TheoryData<string, string> WriteFaults => new()
    {
        { "disk full", SaveWriteFailure.DiskFullKey },
        { "read-only file system", SaveWriteFailure.ReadOnlyKey },
        { "access refused", SaveWriteFailure.ReadOnlyKey },
    };

    /// <summary>
    /// The second argument of IOException is its HResult, which here carries the errno. A new
    /// exception is made at each call, so none is thrown twice.
    /// </summary>
    private static Exception Fault(string fault) => fault switch
    {
        "disk full" => new IOException("No space left on device", 28),
        "read-only file system" => new IOException("Read-only file system", 30),
        _ => new UnauthorizedAccessException("Access to the path is denied."),
    };

    [Theory]
    [MemberData(nameof(WriteFaults))]
    public void A_save_that_cannot_be_written_keeps_the_old_save_says_why_and_is_never_announced(string fault, string key)
    {
        Manager.GetWorldSaveModel();
        // One good save comes first, to have files that the failing saves could harm.
        Assert.True(Manager.SaveSync());
        var world = File.ReadAllBytes(Store.GetFilePath("WorldData_0"));
        var metadata = File.ReadAllBytes(Store.GetFilePath("WorldData_0_METADATA"));
        var saved = 0;
        // Attached after the good save, like the recorder below, so both see only what follows.
        Manager.GameSaved += () => saved++;
        var notices = new FakeBusRecorder(Topic.NotificationEvents);
        Store.BeforeWrite = _ => throw Fault(fault);

        Assert.False(Manager.SaveSync());
        // The background save hits the same fault, but its failure comes to light only while the
        // host drains the queue.
        Manager.SaveAsync();
        _s.Drain("WorldData_0");

        Assert.Equal(0, saved);
        Assert.Equal(key, SaveWriteFailure.KeyOf(Fault(fault)));
        Assert.Equal(SaveWriteFailure.Describe(Fault(fault), Store.SaveDirectory), Manager.LastSaveFailure);
        // One notice for each failed save, the synchronous one and the background one.
        Assert.Equal([EventBusNames.NotificationEvents.GameNotSaved, EventBusNames.NotificationEvents.GameNotSaved], notices.Messages.Select(m => m.Name));
        Assert.Equal(world, File.ReadAllBytes(Store.GetFilePath("WorldData_0")));
        Assert.Equal(metadata, File.ReadAllBytes(Store.GetFilePath("WorldData_0_METADATA")));
        Assert.Empty(Directory.EnumerateFiles(Store.SaveDirectory, "*.tmp"));

        // Room again: the next save lands and is announced.
        Store.BeforeWrite = null;
        Assert.True(Manager.SaveSync());
        // The count is 1 because the handler missed the first save and the failed ones raised no
        // event. A save that lands also clears the stored failure.
        Assert.Equal((1, null), (saved, Manager.LastSaveFailure));
    }
}
