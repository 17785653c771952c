using System.Numerics;
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Ui.Lists;
using Tidefall.Host.Objects;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>
/// The hub drop-down of the part panels: a button that shows the current choice and opens a clipped list of hub
/// ids headed by "None", a few rows tall and scrolled for the rest; a click on a row is the choice.
/// </summary>
public sealed class ChooseWidgetController : Component, ISelectableListListener
{
    public const float TweenSeconds = 0.2f;
    public const float CloseDelaySeconds = 0.1f;

    private UiPanel? _panel;
    private Vector4 _closedClip;
    private Tween? _tween;

    /// <summary>Told of the row the player clicked.</summary>
    public Action<string>? OnChoose { get; set; }

    public int VisibleItemsCount { get; set; } = 5;

    public UiLabel? Label { get; set; }

    public UiWidget? Button { get; set; }

    public SelectableList? SelectableList { get; set; }

    public float OpenHeight { get; private set; }

    public bool IsOpen { get; private set; }

    public UiPanel? ListPanel => _panel;

    public void Initialize()
    {
        if (Label != null) Label.Text = ElectricityEvents.NoHub;
        _panel = SelectableList?.GetComponent<UiPanel>();
        SelectableList?.Initialize(this);
        SelectableList?.Names.Add(ElectricityEvents.NoHub);
        LayoutList();
        if (_panel != null) _closedClip = _panel.BaseClipRegion;
        SetOpenLook(false);
        if (Button != null) UiEventListener.Get(Button.SceneObject).Clicked += Open;
    }

    public void LayoutList()
    {
        if (Button == null) return;
        if (SelectableList?.Grid is { } grid)
        {
            grid.CellWidth = Button.Width;
            grid.CellHeight = Button.Height;
        }
        OpenHeight = VisibleItemsCount * Button.Height;
    }

    public void SetOptions(IEnumerable<string> ids)
    {
        if (SelectableList == null) return;
        SelectableList.Names.Clear();
        SelectableList.SetItems([ElectricityEvents.NoHub, .. ids]);
    }

    public void Select(string id) => SelectableList?.Select(id);

    public void Open()
    {
        IsOpen = true;
        TweenClip(OpenHeight, 0, () => SetOpenLook(true), null);
    }

    public void OnItemSelected(string name)
    {
        if (Label != null) Label.Text = name;
        IsOpen = false;
        TweenClip(_closedClip.W, CloseDelaySeconds, null, () => SetOpenLook(false));
    }

    public void OnItemClicked(string name) => OnChoose?.Invoke(name);

    // The list grows downwards from the button: its top edge stays where the closed clip's top is.
    private void TweenClip(float height, float delay, Action? started, Action? done)
    {
        if (_panel == null) return;
        _tween?.Kill();
        var panel = _panel;
        var closed = _closedClip;
        var tween = TweenShortcuts.Float(Engine, () => panel.BaseClipRegion.W,
                h => panel.BaseClipRegion = new Vector4(closed.X, closed.Y - (h - closed.W) / 2f, closed.Z, h), height, TweenSeconds)
            .SetEase(Ease.InOutCubic).SetDelay(delay).SetUpdate(true);
        if (started != null) tween.OnStart(started);
        if (done != null) tween.OnComplete(done);
        _tween = tween;
    }

    private void SetOpenLook(bool open)
    {
        if (Label != null) Label.Alpha = open ? 0 : 1;
        if (Button != null) Button.Alpha = open ? 0 : 1;
        if (_panel == null) return;
        _panel.Alpha = open ? 1 : 0;
        // Closed, the rows neither draw nor take clicks meant for the button under them.
        _panel.SceneObject.SetActive(open);
    }
}
