/*
 * Runs a level manager against the services of the started game and checks what happens when
 * content, settings or saves are unusual. Tests start the game, or load its first scene by hand
 * after changing the archive, then enter a scene and step the host until a visible result or a
 * time limit. The class also listens on the event bus and records message names, which show
 * whether a level announced its loading or saving. Logged errors are part of the expected result:
 * some tests demand an exact list, others certain entries.
 */
using System.Text.Json.Nodes;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Level;
using Tidefall.Game.Saving;
using Tidefall.Host.Audio;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Scenarios;

// The started game with a level manager over the running game's services: the settings, a scene that cannot
// load and a damaged save slot, as the player would meet them.
public sealed class RunningGameScenarioTests : IDisposable, IEventBusListener
{
    // The levels these tests enter come with the content, as the game's own scenes do.
    private readonly GameBoot _boot = new(editData: files => LevelHost.AddScenes(files, "SettingsLevel", "DamagedSaveLevel", "RebuiltMetadataLevel"));
    private readonly List<string> _published = [];

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// A message without a name is recorded as an empty string, so it still counts when the list is
    /// expected to be empty.
    /// </summary>
    void IEventBusListener.OnEventBusMessage(EventBusMessage message) => _published.Add(message.Name ?? "");

    /// <summary>
    /// Call it after the game has started, because the save manager is taken from the running game.
    /// Saves and level refer to each other: the level loads through the services, and the save
    /// manager gets the level as its source.
    /// </summary>
    private LevelManager CreateLevelManager()
    {
        // Kept alive because entering a scene replaces the active one, and the level manager has
        // to outlive that change.
        var root = new SceneObject(_boot.Host.Engine, "GlobalWorld") { KeepAlive = true };
        var level = root.AddComponent<LevelManager>();
        level.Initialize();
        // Wired to the game's saves the way the world wires the levels it builds.
        var saves = GameBoot.Game.SaveLoadManager!;
        level.Services = new GameLevelServices(saves);
        saves.LevelSource = level;
        return level;
    }

    /// <summary>
    /// Registers an empty scene with the engine, but takes its record from the catalogue. A new
    /// name must therefore also be added to the list given to AddScenes above, or the lookup
    /// throws.
    /// </summary>
    private SceneData AddLevelScene(string name)
    {
        _boot.Host.Engine.Scenes.RegisterInline(name, """{ "objects": [] }""");
        return GameContext.Current.Catalogue.Scenes[name];
    }

    private float Mixer(string parameter)
    {
        // The assertion makes an unknown parameter fail here instead of passing as the value 0.
        Assert.True(AudioSystem.Install(_boot.Host.Engine).Mixer.GetFloat(parameter, out var value));
        return value;
    }

    /// <summary>
    /// The pattern does not match a missing loader, so a null Loader counts as not hidden and the
    /// wait runs out after 400 steps.
    /// </summary>
    private bool LoaderHides() => _boot.Host.StepUntil(() => GameBoot.Game.DisplayManager!.Loader is { IsVisible: false }, 400);

    /// <summary>
    /// Muting gives -80 decibels whatever the volume, and an unmuted channel at volume 0.5 gives 0.
    /// Draw distance turns into a whole activation radius: 0.75 becomes 2 and 0.3 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.75f, -80f, 0f, 2)]
    [InlineData(false, true, 0.3f, 0f, -80f, 1)]
    public void Settings_reach_the_mixer_and_the_space_manager_when_a_level_has_loaded(
        bool muteSounds, bool muteMusic, float drawDistance, float soundDecibels, float musicDecibels, int activationRadius)
    {
        _boot.Start();
        var sound = SoundManager.Instance!;
        sound.SetSoundVolume(0.5f);
        sound.SetMusicVolume(0.5f);
        var settings = GameSettingsManager.Settings;
        settings.MuteSounds = muteSounds;
        settings.MuteMusic = muteMusic;
        settings.Graphics.DrawDistance = drawDistance;
        var level = CreateLevelManager();

        level.EnterScene(AddLevelScene("SettingsLevel"));
        Assert.True(_boot.Host.StepUntil(() => level.CurrentScene != null, 300), "the level did not start");

        Assert.Equal(soundDecibels, Mixer(AudioMixer.SoundVolumeParameter));
        Assert.Equal(musicDecibels, Mixer(AudioMixer.MusicVolumeParameter));
        Assert.Equal(activationRadius, level.GameSpaceManager!.ActivationRadius);

        // Once the level is left its space manager takes no more settings; the mixer still does.
        level.LeaveScene();
        // Flips the sounds alone and sends the loaded message by hand. In the first case muting
        // goes from true to false, so the expected value moves from -80 to 0; the second case goes
        // the other way.
        settings.MuteSounds = !muteSounds;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.LocationLoading, GameSettingsManager.LocationLoadedMessage, null));
        Assert.Equal(soundDecibels == 0f ? -80f : 0f, Mixer(AudioMixer.SoundVolumeParameter));
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void An_unknown_scene_hides_the_loader_and_the_main_menu_stays()
    {
        _boot.Start();
        var game = GameBoot.Game;
        // Shown by hand first, so that a hidden loader afterwards must be the work of the failed
        // load.
        game.DisplayManager!.ShowSceneLoader();
        Assert.True(game.DisplayManager.Loader!.IsVisible);

        game.ScenesLoader!.LoadScene("NoSuchIsland");

        Assert.True(LoaderHides(), "the loader still covers the game");
        // The whole list is compared, so a second error from the same failure would also fail the
        // test.
        Assert.Equal(["ModelsData does not contain scene data of scene name: NoSuchIsland"], _boot.Errors);
        Assert.Equal("MainMenuScene", _boot.Host.Engine.Scenes.ActiveScene);
        Assert.True(game.MainMenuController!.MainMenuLoaded);
        Assert.False(_boot.Host.Engine.QuitRequested);
    }

    [Fact]
    public void A_main_menu_without_a_scene_record_stops_the_game_visibly()
    {
        var files = DataFixture.ShippedFiles();
        var scenes = JsonNode.Parse(files["ScenesData.json"])!.AsObject();
        Assert.True(scenes.Remove("MainMenuScene"));
        files["ScenesData.json"] = scenes.ToJsonString();
        // The archive has to be replaced before the first scene loads, since that is when start-up
        // reads the scene records.
        File.WriteAllBytes(GameContext.Current.Installation.ArchivePath, DataFixture.Pack(files));

        _boot.Host.Engine.Scenes.LoadScene(GameBoot.FirstScene);

        // Quitting is the expected end here, unlike the unknown scene above, where a working main
        // menu remains to go back to.
        Assert.True(_boot.Host.StepUntil(() => _boot.Host.Engine.QuitRequested, 300), "the game waits behind the loader");
        Assert.True(LoaderHides(), "the loader still covers the game");
        Assert.Equal(
            ["ModelsData does not contain scene data of scene name: MainMenuScene", "Start-up stopped: ScenesData.json: MainMenuScene: the main menu scene is not configured."],
            _boot.Errors);
        Assert.False(GameBoot.Game.MainMenuController!.MainMenuLoaded);
    }

    [Fact]
    public void A_damaged_active_slot_stops_the_level_start_keeps_the_file_and_returns_to_the_main_menu()
    {
        _boot.Start();
        var store = SaveFilesStorage.GetInstance();
        // Written with a password other than the one the game reads saves with, so the file exists
        // but cannot be opened.
        store.WriteSync("WorldData_0", "{\"game_name\":\"mine\"}", "0therPw1");
        var path = store.GetFilePath("WorldData_0");
        // Remembered to prove later that the failed start left the slot byte for byte the same.
        var bytes = File.ReadAllBytes(path);
        var bus = EventBusController.GetInstance();
        // Subscribed after start-up, so the recorded names come from the level attempt alone.
        bus.Subscribe(Topic.LocationLoading, this);
        bus.Subscribe(Topic.SaveGame, this);
        var level = CreateLevelManager();
        var menu = GameBoot.Game.MainMenuController!;

        level.EnterScene(AddLevelScene("DamagedSaveLevel"));
        // Waiting for the level scene first is essential: the main menu is still active at this
        // point, and the second wait could otherwise succeed before anything had happened.
        Assert.True(_boot.Host.StepUntil(() => _boot.Host.Engine.Scenes.ActiveScene == "DamagedSaveLevel", 300));
        Assert.True(_boot.Host.StepUntil(() => menu.MainMenuLoaded && _boot.Host.Engine.Scenes.ActiveScene == "MainMenuScene", 300),
            "the player was not taken back to the main menu");
        Assert.True(LoaderHides(), "the loader still covers the game");

        // Nothing of the level was built and nothing was saved over the slot.
        Assert.Null(level.CurrentScene);
        Assert.Null(level.GameSpaceManager);
        Assert.Null(level.LevelEntityRegistry);
        Assert.Null(level.Player);
        // Covers both subscribed topics: no loaded level was announced and no save was reported.
        Assert.Empty(_published);
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Contains(_boot.Errors, e => e.StartsWith("WorldData_0.bds: ", StringComparison.Ordinal));
        Assert.Contains("Level DamagedSaveLevel not started: the saved game WorldData_0.bds cannot be read and is kept as it is.", _boot.Errors);
        Assert.False(_boot.Host.Engine.QuitRequested);
    }

    [Fact]
    public void Damaged_metadata_beside_a_healthy_slot_is_rebuilt_and_the_level_starts()
    {
        _boot.Start();
        var store = SaveFilesStorage.GetInstance();
        store.WriteSync("WorldData_0", "{\"game_name\":\"mine\"}", SaveSecrets.SavePassword);
        // The password is right but the JSON breaks off after the key, so the damage lies in the
        // content and is found when it is parsed.
        store.WriteSync("WorldData_0_METADATA", "{\"logout_time\":", SaveSecrets.SavePassword);
        var damaged = File.ReadAllBytes(store.GetFilePath("WorldData_0_METADATA"));
        var bus = EventBusController.GetInstance();
        bus.Subscribe(Topic.LocationLoading, this);
        var level = CreateLevelManager();

        level.EnterScene(AddLevelScene("RebuiltMetadataLevel"));
        Assert.True(_boot.Host.StepUntil(() => level.CurrentScene != null, 300), "the level did not start: " + string.Join(" | ", _boot.Errors));

        Assert.Contains("LocationLoaded", _published);
        // The damaged bytes are kept under the file's path plus the suffix, so rebuilding the
        // metadata does not destroy them.
        Assert.Equal(damaged, File.ReadAllBytes(store.GetFilePath("WorldData_0_METADATA") + SaveLoadManager.DamagedSuffix));
        // The name comes from the slot itself, which shows that damaged metadata did not cost the
        // player the saved world.
        Assert.Equal("mine", GameBoot.Game.SaveLoadManager!.GetWorldSaveModel().GameName);
        // Exactly one error may name the metadata file; errors with another beginning are not
        // judged here.
        Assert.Single(_boot.Errors, e => e.StartsWith("WorldData_0_METADATA.bds: ", StringComparison.Ordinal));
    }
}
