using System.Collections;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.World;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// The way into a game and back out: loads the main menu scene and opens the menu panel there, starts a new or the
/// saved game of the active slot (once per visit of the menu, after the panel has slid away), and leaves a game
/// for the menu.
/// </summary>
public sealed class MainMenuController : Component, IEventBusListener
{
    public const string MainMenuSceneName = "MainMenuScene";
    public const string MenuPanelName = "MainMenuPanelView";
    public const string WrongSceneMessage = "Wrong scene was loaded, need Main Menu Scene";
    public const string MenuMusic = "music_theme_1";
    public const string MenuAtmosphere = "sea_shore_sounds";
    public const float StartDelaySeconds = 1.3f;

    private MainMenuPanelView? _menuPanel;

    /// <summary>True once "OnSceneLoaded" arrived for the main menu scene.</summary>
    public bool MainMenuLoaded { get; private set; }

    /// <summary>Set when a game is being started; cleared when the menu scene has loaded, or when the start failed.</summary>
    public bool IsBusy { get; private set; }

    public MainMenuPanelView? MenuPanel => _menuPanel is { IsAlive: true } ? _menuPanel : null;

    public void LoadMainMenu()
    {
        MainMenuLoaded = false;
        EventBusController.GetInstance().Subscribe(Topic.SceneLoading, this);
        GameContext.Current.Game.ScenesLoader!.LoadScene(MainMenuSceneName);
    }

    public void ReturnToMainMenu()
    {
        CloseGameViews();
        GameContext.Current.World.ExitToMainMenu();
        LoadMainMenu();
    }

    public void StartNewGame() => StartGame(static world => world.StartNewGame());

    public void ContinueGame() => StartGame(static world => world.ContinueGame());

    /// <summary>
    /// After a scene failed to load (the loader is already hidden). Without the main menu nothing of the game can
    /// run, so the game stops as for a configuration error. Any other scene: the player stays in the main menu,
    /// or returns to it when the failed load left another scene behind.
    /// </summary>
    public void OnSceneLoadFailed(string sceneName)
    {
        if (sceneName == MainMenuSceneName)
        {
            GameContext.Current.Game.StopStartUp(GameContext.Current.Catalogue.Scenes.ContainsKey(MainMenuSceneName)
                ? "the main menu scene cannot load."
                : $"{DataReferencesLoader.FileNameOf(ReferencesNames.ScenesData)}: {MainMenuSceneName}: the main menu scene is not configured.");
            return;
        }
        if (Engine.Scenes.ActiveScene == MainMenuSceneName && MainMenuLoaded && !GameContext.Current.World.IsBuilt)
        {
            Log.Info($"Scene {sceneName} did not load: the main menu stays.");
            IsBusy = false;
            return;
        }
        Log.Info($"Scene {sceneName} did not load: back to the main menu.");
        ReturnToMainMenu();
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.SceneLoading || message.Name != GameScenesLoader.OnSceneLoadedMessage) return;
        EventBusController.GetInstance().Unsubscribe(Topic.SceneLoading, this);
        if (message.Payload is not SceneData { SceneType: GameSceneType.MainMenu })
        {
            Log.Error(WrongSceneMessage);
            return;
        }
        MainMenuLoaded = true;
        _menuPanel = GameContext.Current.Display.OpenPanel(MenuPanelName, null) as MainMenuPanelView;
        GameContext.Current.Display.HideLoader();
        PlayMenuSounds();
        IsBusy = false;
        Log.Info("Main menu scene loaded.");
    }

    public void PlayMenuSounds()
    {
        GameContext.Current.Sound.PlayMusic(MenuMusic, 3f, 0.05f, true);
        GameContext.Current.Sound.PlayAtmosphere(MenuAtmosphere, 3f, 0.2f, true);
    }

    public void StopMenuSounds()
    {
        GameContext.Current.Sound.StopMusic(MenuMusic, 1f);
        GameContext.Current.Sound.StopAtmosphere(MenuAtmosphere, 1f);
    }

    /// <summary>The screen outlives the game: dialogs and full-screen panels left open in it (the in-game options under the exit confirmation) must not cover the menu.</summary>
    private static void CloseGameViews()
    {
        if (GameContext.Current.Display.GetCurrentScreen() is not { } screen) return;
        var roots = screen.OpenRoots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count && roots[i].IsAlive) roots[i].Close();
        }
    }

    protected override void OnDestroyed() => EventBusController.GetInstance().Unsubscribe(Topic.SceneLoading, this);

    private void StartGame(Func<GlobalWorldController, bool> start)
    {
        if (IsBusy) return;
        IsBusy = true;
        StopMenuSounds();
        MenuPanel?.StartHideRoutine();
        StartRoutine(StartAfterDelay(start));
    }

    /// <summary>A start that fails (a damaged slot) brings the menu back, open and ready.</summary>
    private IEnumerator StartAfterDelay(Func<GlobalWorldController, bool> start)
    {
        yield return new WaitForSeconds(StartDelaySeconds);
        if (!start(GameContext.Current.World))
        {
            IsBusy = false;
            PlayMenuSounds();
            MenuPanel?.Show(null);
            yield break;
        }
        GameContext.Current.Display.ShowSceneLoader();
        MenuPanel?.Close();
        _menuPanel = null;
    }
}
