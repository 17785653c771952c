using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Level;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The shipped content on a headless host with a level manager over the game's level services: enters
/// scenes, ticks the level with the frames, and saves and reloads the game save through its text.
/// </summary>
public sealed class LevelHost : IDisposable, IEventBusListener
{
    private readonly DataFixture _data;

    /// <param name="edit">Changes to the shipped data files, by file name, before they are loaded.</param>
    public LevelHost(Action<Dictionary<string, string>>? edit = null)
    {
        Host = HeadlessHost.FromFolder(Path.Combine(DataFixture.RepoRoot, "content"));
        // The shared material files, as the game's host has them.
        MaterialLibrary.Install(Host.Engine);
        _data = new DataFixture();
        Journal.Entries.Clear();
        Host.Engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
        Host.Engine.ComponentTypes.RegisterAssembly(typeof(LevelHost).Assembly);
        // The shipped materials, found by key as the game finds them.
        MaterialLibrary.Install(Host.Engine);
        var files = DataFixture.ShippedFiles();
        edit?.Invoke(files);
        var catalogue = GameDataCatalogue.Load(_data.Load(files));
        AssetResourcesManager.LoadPaths(catalogue.Registry);
        var root = new SceneObject(Host.Engine, "GlobalWorld") { KeepAlive = true };
        Manager = root.AddComponent<LevelManager>();
        Manager.Initialize();
        Manager.Services = Services;
        var bus = EventBusController.GetInstance();
        bus.Subscribe(Topic.SaveGame, this);
        bus.Subscribe(Topic.LocationLoading, this);
    }

    public HeadlessHost Host { get; }

    public LevelManager Manager { get; }

    public GameLevelServices Services { get; } = new();

    public List<string> Published { get; } = [];

    /// <summary>Every message of the topics heard, in order.</summary>
    public List<EventBusMessage> Messages { get; } = [];

    public IEnumerable<string> Errors => _data.Errors;

    public LevelEntityRegistry Registry => Manager.LevelEntityRegistry!;

    public static SceneData AddScene(string name, float width = 400, float height = 400)
    {
        var scene = new SceneData(JsonNode.Parse(SceneRecord(name, width, height)));
        GameContext.Current.Catalogue.Scenes[name] = scene;
        return scene;
    }

    /// <summary>Adds a test level's record to the data files, for a game that reads them from its archive.</summary>
    public static void AddScenes(Dictionary<string, string> files, params string[] names)
    {
        var scenes = System.Text.Json.Nodes.JsonNode.Parse(files["ScenesData.json"])!.AsObject();
        foreach (var name in names) scenes[name] = System.Text.Json.Nodes.JsonNode.Parse(SceneRecord(name, 400, 400));
        files["ScenesData.json"] = scenes.ToJsonString();
    }

    private static string SceneRecord(string name, float width, float height) => $$"""
        { "SceneName": "{{name}}", "SceneType": "GameLevel", "AfterTravelPoint": { "position": [0, 1, 0] },
          "MapBounds": { "center_x": 0, "center_y": 0, "width": {{width}}, "height": {{height}} } }
        """;

    public void Enter(SceneData scene)
    {
        Manager.EnterScene(scene);
        Assert.True(Host.StepUntil(() => Manager.CurrentScene != null, 2000), "the level did not start: " + string.Join("\n", Errors));
    }

    /// <summary>
    /// Frames of the host with the level ticked in each, as the world tick does, then <paramref name="alsoEachFrame"/>
    /// while the frame's input holds.
    /// </summary>
    public void Tick(int frames, float dt = 0.1f, Action? alsoEachFrame = null) => Host.Step(frames, dt, () =>
    {
        Manager.Tick(dt);
        alsoEachFrame?.Invoke();
    });

    /// <summary>Stores the level's record in the game save and reads the whole save back from its text.</summary>
    public void SaveAndReload()
    {
        var game = Services.WorldSaveModel;
        game.AllScenesSaveModel ??= new AllScenesSaveModel();
        game.AllScenesSaveModel.SetScene(Manager.CurrentScene!.SceneName, Manager.SaveScene());
        Services.WorldSaveModel = new GameSaveModel(game.ToJson().Print());
    }

    /// <summary>Hears <paramref name="topic"/> as well, into <see cref="Published"/> and <see cref="Messages"/>.</summary>
    public void Listen(Topic topic) => EventBusController.GetInstance().Subscribe(topic, this);

    public void OnEventBusMessage(EventBusMessage message)
    {
        Published.Add(message.Name ?? "");
        Messages.Add(message);
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }
}
