/*
 * Tests how a scene record is read from JSON and how GameScenesLoader announces the result of a
 * load. The first test parses records directly and checks defaults, name mappings and missing
 * entries. The second loads a scene through the host's scene system, with the catalogue supplying
 * its record, and listens on the event bus for the outcome.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Scenes;

public sealed class SceneDataTests
{
    [Fact]
    public void Defaults_and_conversions()
    {
        // Several names in the record differ from the enum members they map to: "Arena" gives
        // GameLevel, "static" gives Local, "Vehicle" gives Transport and "Enviroment" gives
        // Environment.
        var s = new SceneData(JsonNode.Parse("""
            {"SceneName":"A","SceneType":"Arena","Type":"static","AfterTravelPoint":{"position":[1,2,3],"rotation_y":90},
             "TravelCost":{"B":25},"LevelContents":{"Vehicle":true,"Enviroment":false}}
            """));
        Assert.Equal(GameSceneType.GameLevel, s.SceneType);
        Assert.Equal(SceneMapType.Local, s.MapType);
        Assert.Equal(5f, s.WaterLevel);
        // An explicit 0 must survive; only a missing water level becomes 5.
        Assert.Equal(0f, new SceneData(JsonNode.Parse("""{"WaterLevel":0}""")).WaterLevel);
        // B has its own price of 25, while C is not listed and costs the default 10.
        Assert.Equal((25, 10), (s.GetTravelCost("B"), s.GetTravelCost("C")));
        Assert.Equal(new Vector3(1, 2, 3), s.AfterTravelPosition);
        Assert.Equal(new Vector3(0, 90, 0), s.AfterTravelRotation);
        Assert.Equal(true, s.GetLevelContent(LevelContentType.Transport));
        Assert.Equal(false, s.GetLevelContent(LevelContentType.Environment));
        // Content that is not listed gives null, which callers must keep apart from an explicit
        // false.
        Assert.Null(s.GetLevelContent(LevelContentType.Terrain));
        Assert.Null(s.GetLevelContent(LevelContentType.MapBounds));
        Assert.Null(s.AfterDeathLevelScene);
        Assert.Equal(LevelContentType.Transport, SceneData.ParseContentType("Vehicle"));
        Assert.Equal("", SceneNameTable.GetSceneName(SceneNames.CORE_SCENE_NAME));
    }

    [Fact]
    public void Loaded_scene_publishes_its_record_and_an_unknown_one_fails_visibly()
    {
        using var host = HeadlessHost.Create();
        using var data = new DataFixture();
        _ = GameDataCatalogue.Load(data.Load());
        host.Engine.Scenes.RegisterInline("PlayerBaseIsland", """{"objects":[]}""");
        var listener = new Listener();
        EventBusController.GetInstance().Subscribe(Topic.SceneLoading, listener);
        using var loader = new GameScenesLoader(host.Engine.Scenes);
        var failed = new List<string>();
        loader.LoadFailed += (name, _) => failed.Add(name);

        // The load takes several frames, so the host steps until it is done. The unknown scene
        // gets no step at all, so its failure must be reported within the call.
        loader.LoadScene("PlayerBaseIsland");
        host.StepUntil(() => loader.CurrentOperation!.IsDone);
        host.Step();
        loader.LoadScene("Atlantis");

        // The payload is the catalogue's own record, not a copy, and the failed load publishes no
        // second message.
        Assert.Same(GameContext.Current.Catalogue.Scenes["PlayerBaseIsland"], Assert.Single(listener.Received).Payload);
        Assert.Equal(["Atlantis"], failed);
        Assert.Contains("ModelsData does not contain scene data of scene name: Atlantis", data.Errors);
    }

    private sealed class Listener : IEventBusListener
    {
        public List<EventBusMessage> Received { get; } = [];

        public void OnEventBusMessage(EventBusMessage message)
        {
            if (message.Name == GameScenesLoader.OnSceneLoadedMessage) Received.Add(message);
        }
    }
}
