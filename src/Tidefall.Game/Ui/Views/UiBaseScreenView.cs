using Tidefall.Game.Core.Events;
using Tidefall.Game.Ui.Widgets;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Ui.Views;

/// <summary>
/// The top of the view tree. Holds the open dialogs, panels and full-screen panels, ticks them, and watches how
/// many dialogs and full-screen panels are shown so that the player's controls stay off while UI covers the game.
/// </summary>
public class UiBaseScreenView : Component
{
    public const string UnknownViewTypeMessage = "Unknown View Type OnAdd";
    public const string CloseMessage = "ManualDestroy of ScreenView";

    private readonly List<UiBaseRootView> _openRoots = [];
    private int _shownCount;

    public SceneObject? Root { get; set; }

    /// <summary>Parent of new panels and full-screen panels.</summary>
    public SceneObject? PanelsRoot { get; set; }

    public SceneObject? FullScreenPanelsRoot { get; set; }

    /// <summary>Parent of new dialogs.</summary>
    public SceneObject? DialogsRoot { get; set; }

    public List<UiBaseDialogView> DialogViews { get; } = [];

    /// <summary>Open plain panels (never full-screen ones).</summary>
    public List<UiBasePanelView> PanelViews { get; } = [];

    public List<UiFullScreenPanelView> FullScreenPanelViews { get; } = [];

    /// <summary>Every open dialog and full-screen panel, in order of registration.</summary>
    public IReadOnlyList<UiBaseRootView> OpenRoots => _openRoots;

    /// <summary>True while at least one open dialog or full-screen panel is shown.</summary>
    public bool IsUiOpen { get; private set; }

    /// <summary>True while a shown full-screen panel is among the open roots.</summary>
    public bool IsFullScreen { get; private set; }

    private SceneObject RootObject => Root ?? SceneObject;

    public void Open(IReadOnlyDictionary<string, object?>? parameters) => OnOpen(parameters);

    public bool IsShown => RootObject.ActiveSelf;

    public void Show() => RootObject.SetActive(true);

    public void Hide() => RootObject.SetActive(false);

    protected virtual void OnOpen(IReadOnlyDictionary<string, object?>? parameters)
    {
    }

    /// <summary>The screen's own tooltip of a kind; the base screen has none.</summary>
    public virtual UIbaseTooltip? ShowTooltip(UiTooltipType kind, object? model, IReadOnlyDictionary<string, object?>? parameters) => null;

    public void AddRootView(UiBaseRootView? view)
    {
        // Full-screen before panel: a full-screen panel is also a panel.
        switch (view)
        {
            case UiBaseDialogView dialog:
                DialogViews.Add(dialog);
                _openRoots.Add(dialog);
                break;
            case UiFullScreenPanelView full:
                FullScreenPanelViews.Add(full);
                _openRoots.Add(full);
                break;
            case UiBasePanelView panel:
                PanelViews.Add(panel);
                break;
            default:
                Log.Error(UnknownViewTypeMessage);
                break;
        }
    }

    public void RemoveRootView(UiBaseRootView? view)
    {
        switch (view)
        {
            case UiBaseDialogView dialog:
                if (DialogViews.Remove(dialog)) _openRoots.Remove(dialog);
                break;
            case UiFullScreenPanelView full:
                if (FullScreenPanelViews.Remove(full)) _openRoots.Remove(full);
                break;
            case UiBasePanelView panel:
                PanelViews.Remove(panel);
                break;
            default:
                Log.Error(UnknownViewTypeMessage);
                break;
        }
    }

    public void ManualUpdate(float dt)
    {
        if (!RootObject.ActiveSelf) return;
        Tick(DialogViews, dt);
        Tick(PanelViews, dt);
        Tick(FullScreenPanelViews, dt);
        UpdateFullScreenState();
    }

    private static void Tick<T>(List<T> views, float dt) where T : UiBaseView
    {
        // A view that closes itself during its tick shrinks the list under the walk.
        for (var i = views.Count - 1; i >= 0; i--)
        {
            if (i >= views.Count) continue;
            var view = views[i];
            if (view.IsAlive) view.ManualUpdate(dt);
        }
    }

    public void UpdateFullScreenState()
    {
        var count = 0;
        var fullScreen = false;
        for (var i = _openRoots.Count - 1; i >= 0; i--)
        {
            var root = _openRoots[i];
            if (!root.IsShownFlag) continue;
            count++;
            if (root is UiFullScreenPanelView) fullScreen = true;
        }
        var player = PlayerUiControls.Current;
        if (count != _shownCount)
        {
            _shownCount = count;
            if (IsUiOpen && count == 0)
            {
                IsUiOpen = false;
                player?.EnableInput();
            }
            else if (!IsUiOpen && count > 0)
            {
                IsUiOpen = true;
                player?.DisableInput();
            }
        }
        // Checked even when the count stayed: a dialog closing as a full-screen panel opens must still switch.
        if (fullScreen == IsFullScreen) return;
        IsFullScreen = fullScreen;
        player?.SetControlsVisible(!fullScreen);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.Camera, EventBusNames.Camera.FullScreenPanelMode, fullScreen));
    }

    /// <summary>The first open panel, then the first open full-screen panel, opened under <paramref name="name"/>.</summary>
    public UiBasePanelView? FindPanel(string name)
    {
        foreach (var panel in PanelViews)
        {
            if (panel.Name == name) return panel;
        }
        foreach (var panel in FullScreenPanelViews)
        {
            if (panel.Name == name) return panel;
        }
        return null;
    }

    public void CloseScreen()
    {
        CloseAll(DialogViews);
        CloseAll(PanelViews);
        CloseAll(FullScreenPanelViews);
        // Every screen change passes here; it is no failure.
        Log.Info(CloseMessage);
        SceneObject.Destroy();
    }

    private static void CloseAll<T>(List<T> views) where T : UiBaseRootView
    {
        var copy = views.ToArray();
        for (var i = copy.Length - 1; i >= 0; i--)
        {
            copy[i].Unregister();
            if (copy[i].IsAlive) copy[i].DestroyView();
        }
    }
}
