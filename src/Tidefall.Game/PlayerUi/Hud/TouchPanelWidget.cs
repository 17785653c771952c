using System.Numerics;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>The area a drag turns the placed object on; it hands each drag step to its handler.</summary>
public sealed class TouchPanelWidget : UiBaseWidgetView
{
    public const string LabelKey = "ui-swipe_to_rotate";

    public UiLabel? Label { get; set; }

    public Action<SceneObject, Vector2>? OnDragHandler { get; set; }

    protected override void OnInitialized()
    {
        if (Label != null) Label.Text = Localization.Get(LabelKey).ToUpperInvariant();
        UiEventListener.Get(Root).Dragged += OnDrag;
    }

    public void OnDrag(Vector2 delta) => OnDragHandler?.Invoke(Root, delta);
}
