using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Level;
using Tidefall.Game.Tests.Saving;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.World;

/// <summary>
/// The shipped configuration on a headless host with a registered world controller whose level manager enters
/// scenes through <see cref="Levels"/>, which only records them; <see cref="Arrive"/> plays the loader's report.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    private readonly DataFixture _data = new();

    public WorldFixture()
    {
        Host = HeadlessHost.Create();
        Host.OpenSaveFiles();
        TestSecrets.Configure();
        Tidefall.Host.Logging.Log.MessageReceived += (message, _, type) => Logged.Add((type, message));
        _ = GameDataCatalogue.LoadShared(_data.Load(DataFixture.ShippedFiles()));
        World = new SceneObject(Host.Engine, "GlobalWorldController") { KeepAlive = true }.AddComponent<GlobalWorldController>();
        World.RegisterInstance();
    }

    public HeadlessHost Host { get; }

    public GlobalWorldController World { get; }

    public FakeLevelServices Levels { get; } = new();

    public List<(Tidefall.Host.Logging.LogType Type, string Message)> Logged { get; } = [];

    /// <summary>Builds the world with the recording level services.</summary>
    public GlobalWorldController Build()
    {
        World.BuildWorld();
        World.Level!.Services = Levels;
        return World;
    }

    /// <summary>The destination level has loaded: the level manager builds it and ends the transition.</summary>
    public void Arrive(string sceneName) =>
        World.Level!.OnEventBusMessage(new EventBusMessage(Topic.SceneLoading, EventBusNames.SceneLoading.OnSceneLoaded, GameContext.Current.Catalogue.Scenes[sceneName]));

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }

    /// <summary>Level services that record the scenes asked for and build an empty player.</summary>
    public sealed class FakeLevelServices : ILevelServices
    {
        private readonly GameLevelServices _game = new();

        public List<string> Loaded { get; } = [];

        public void LoadScene(string sceneName) => Loaded.Add(sceneName);

        public void StopAllMusic()
        {
        }

        public Transform? CreatePlayer(SceneData scene) => _game.CreatePlayer(scene);

        public void CreateNavMeshBuilder(Transform player)
        {
        }


        public GameSaveModel GetWorldSaveModel() => new((string?)null);

        public void MigrateSceneSave(string sceneName)
        {
        }

        public void HideLoader()
        {
        }

        public void ReturnToMainMenu()
        {
        }

        public void EndTransition() => GlobalWorldController.Instance?.EndTransition();


        public void TickNavMeshBuilder(float dt)
        {
        }


        public void DestroyPlayer() => _game.DestroyPlayer();

        public void DisposeNavMeshBuilder()
        {
        }

        public void ResetNavMeshBakerStatics()
        {
        }
    }
}
