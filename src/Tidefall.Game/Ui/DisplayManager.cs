using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Ui.Loader;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Ui.Widgets;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Ui;

/// <summary>
/// The single UI service: finds the UI root and camera, fits the root to the screen, owns the loading screen, and
/// opens the screen, dialogs and panels from layouts by name. Ticked once per frame by the game manager.
/// </summary>
public sealed class DisplayManager : Component
{
    public const string GamePlayScreenName = "GamePlayScreen";
    public const string LoaderName = "Loader";
    public const string TooltipModelParameter = "TooltipModel";
    public const string SecondInstanceMessage = "Attempt of creating second Display Manager";
    public const string NoScreenForTooltipMessage = "[DisplayManager.ShowTooltip] No opened screenView";
    public const string NoTooltipModelMessage = "[DisplayManager.ShowTooltip] can't find parameter \"" + TooltipModelParameter + "\"";

    private UiBaseScreenView? _screen;

    public static DisplayManager? Instance => GameContext.Current.DisplayIfAny;

    public UiRoot? UiRoot { get; private set; }

    public UiCamera? UiCamera { get; private set; }

    /// <summary>The sprite atlases and sprite-data keys, loaded by <see cref="Initialize"/> while the game starts.</summary>
    public SpriteAtlasManager? AtlasManager { get; private set; }

    public LoaderScreen? Loader { get; private set; }

    /// <summary>The scene loader whose current load the loading screen follows; the game manager sets it.</summary>
    public GameScenesLoader? ScenesLoader { get; set; }

    protected override void OnCreated()
    {
        if (Instance is { IsAlive: true } && !ReferenceEquals(Instance, this))
        {
            Log.Error(SecondInstanceMessage);
            SceneObject.Destroy();
            return;
        }
        GameContext.Current.Attach(this);
    }

    protected override void OnDestroyed()
    {
        GameContext.Current.Detach(this);
    }

    public void Initialize()
    {
        AtlasManager = SpriteAtlasManager.GetInstance();
        var roots = UiSystem.Get(Engine).Roots;
        UiRoot = roots.Count > 0 ? roots[0] : CreateUiRoot();
        UiCamera = UiRoot.GetComponentInChildren<UiCamera>(includeInactive: true);
        var loader = AssetResourcesManager.InstantiateChild(UiRoot.SceneObject, LoaderName);
        Loader = loader?.GetComponent<LoaderScreen>();
        if (loader != null && Loader == null)
        {
            Log.Error($"UI layout \"{LoaderName}\" has no {nameof(LoaderScreen)}; the game runs without a loading screen");
            loader.Destroy();
        }
        Loader?.Initialize();
        FitUiRoot();
    }

    /// <summary>
    /// Without a UI root in the first scene the display manager makes one that outlives scene loads, so the menu
    /// and the game always have somewhere to draw.
    /// </summary>
    private UiRoot CreateUiRoot()
    {
        var obj = new SceneObject(Engine, "UiRoot") { KeepAlive = true };
        obj.AddComponent<UiContextRoot>();
        obj.AddComponent<UiPanel>();
        var root = obj.AddComponent<UiRoot>();
        var camera = new SceneObject(Engine, "UiCamera");
        camera.Transform.SetParent(obj.Transform, keepWorldPose: false);
        camera.AddComponent<UiCamera>();
        Log.Info("No UI root in the scene: the display manager made one.");
        return root;
    }

    /// <summary>1080 rows when the screen is wider than 1.77, else enough rows that 1920 units of width stay visible.</summary>
    public void FitUiRoot()
    {
        if (UiRoot == null) return;
        var screen = Engine.Input.ScreenSize;
        UiRoot.ManualHeight = UiRoot.FittedHeight(screen.X, screen.Y);
    }

    public UiBaseScreenView? OpenScreen(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (_screen != null)
        {
            if (_screen.IsAlive) _screen.CloseScreen();
            _screen = null;
        }
        var screen = Open<UiBaseScreenView>(name, UiRoot?.SceneObject);
        if (screen == null) return null;
        _screen = screen;
        screen.Open(parameters);
        return screen;
    }

    /// <summary>The game-play screen, with the loader over it until the first scene is in.</summary>
    public void OpenGameScreen()
    {
        OpenScreen(GamePlayScreenName, null);
        Loader?.Show(null);
    }

    /// <summary>Always a new dialog; it shows as its layout was saved.</summary>
    public UiBaseDialogView? OpenDialog(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        var screen = GetCurrentScreen();
        if (screen == null) return null;
        var dialog = Open<UiBaseDialogView>(name, screen.DialogsRoot ?? screen.SceneObject);
        if (dialog == null) return null;
        dialog.InitRoot(name, screen, parameters);
        if (dialog.IsAlive) UiViewLayers.PlaceOnTop(dialog);
        return dialog;
    }

    /// <summary>The open panel of that name shown again with the new parameters, else a new one.</summary>
    public UiBasePanelView? OpenPanel(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        var screen = GetCurrentScreen();
        if (screen == null) return null;
        var panel = screen.FindPanel(name);
        if (panel == null)
        {
            panel = Open<UiBasePanelView>(name, screen.PanelsRoot ?? screen.SceneObject);
            if (panel == null) return null;
            panel.InitRoot(name, screen, parameters);
            if (panel.IsAlive) UiViewLayers.PlaceOnTop(panel);
        }
        panel.Show(parameters);
        return panel;
    }

    public UIbaseTooltip? ShowTooltip(UiTooltipType kind, IReadOnlyDictionary<string, object?>? parameters)
    {
        var screen = GetCurrentScreen();
        if (screen == null)
        {
            Log.Error(NoScreenForTooltipMessage);
            return null;
        }
        if (parameters == null || !parameters.TryGetValue(TooltipModelParameter, out var model))
        {
            Log.Error(NoTooltipModelMessage);
            return null;
        }
        return screen.ShowTooltip(kind, model, parameters);
    }

    public void ShowSceneLoader() => Loader?.Show(ScenesLoader?.CurrentOperation);

    public void ShowSceneLoaderWithFade(float seconds) => Loader?.ShowWithFadeIn(ScenesLoader?.CurrentOperation, seconds);

    public void HideLoader() => Loader?.Hide();

    public void Tick(float dt)
    {
        GetCurrentScreen()?.ManualUpdate(dt);
        // The boot shows the loader before the main menu's load exists: the bar takes that load once it starts.
        if (ScenesLoader?.CurrentOperation is { IsDone: false } op) Loader?.Follow(op);
        Loader?.Tick(dt);
    }

    public UiBaseScreenView? GetCurrentScreen() => _screen is { IsAlive: true } ? _screen : null;

    /// <summary>UI units per screen pixel.</summary>
    public float GetUiPixelSizeAdjustment() => UiRoot?.PixelSizeAdjustment ?? 1f;

    private static T? Open<T>(string name, SceneObject? parent) where T : Component
    {
        var obj = AssetResourcesManager.InstantiateChild(parent, name);
        if (obj == null) return null;
        var view = obj.GetComponent<T>();
        if (view != null) return view;
        Log.Error($"UI layout \"{name}\" has no {typeof(T).Name}; nothing opened");
        obj.Destroy();
        return null;
    }
}
