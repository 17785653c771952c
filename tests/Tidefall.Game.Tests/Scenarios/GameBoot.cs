using Tidefall.Game.Context;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.World;
using Tidefall.Host.Logging;
using Tidefall.Host.Platform;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The real game on the repository's content: the shipped data packed as the archive in a temporary data
/// directory, the installation settings of the repository, every host service, and the first scene.
/// </summary>
public sealed class GameBoot : IDisposable
{
    public const string FirstScene = "CoreScene";

    /// <param name="editData">Changes the shipped data files (by name) before they are packed.</param>
    public GameBoot(bool withArchive = true, Action<Dictionary<string, string>>? editData = null)
    {
        Host = HeadlessHost.FromFolder(Path.Combine(DataFixture.RepoRoot, "content"));
        Log.MessageReceived += (message, _, type) => Logged.Add((type, message));
        var archive = Path.Combine(Host.DataDirectory, "data_ref");
        var files = DataFixture.ShippedFiles();
        editData?.Invoke(files);
        if (withArchive) File.WriteAllBytes(archive, DataFixture.Pack(files));
        GameContext.Current.Installation = new GameInstallation(archive, Path.Combine(DataFixture.RepoRoot, "settings", "installation.json"));
        HostServices.Install(Host.Engine);
        Host.Engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
    }

    public HeadlessHost Host { get; }

    public List<(LogType Type, string Message)> Logged { get; } = [];

    public IEnumerable<string> Errors => Logged.Where(l => l.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(l => l.Message);

    public static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("the game has not started");

    /// <summary>Loads the first scene and runs frames until the main menu scene has arrived.</summary>
    public GameBoot Start()
    {
        Host.Engine.Scenes.LoadScene(FirstScene);
        var scenes = Host.Engine.Scenes;
        var loaded = Host.StepUntil(() => GameManager.Instance is { Initialized: true } && scenes.ActiveScene == "MainMenuScene" && !scenes.IsLoading, 300);
        Assert.True(loaded, "the main menu did not load: " + string.Join(" | ", Errors));
        return this;
    }

    /// <summary>Starts, then a new game from the menu, run until the start island has loaded.</summary>
    public GameBoot StartNewGame()
    {
        Start();
        Game.MainMenuController!.StartNewGame();
        var loaded = Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && !GlobalWorldController.Instance!.IsInTransition(), 1200);
        Assert.True(loaded, "the start island did not load: " + string.Join(" | ", Errors));
        return this;
    }

    /// <summary>Closes the help a new game opens with, as the player's first click does.</summary>
    public void CloseHelp()
    {
        foreach (var help in Host.Engine.Objects.FindAll<UiHelpPanel>()) help.Close();
    }

    public void Dispose() => Host.Dispose();
}
