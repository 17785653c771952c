using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Host.Ui.Scrolling;

/// <summary>Lets presses, drags and wheel steps on this object (a row of a list) scroll the scroll view above it.</summary>
public sealed class UiDragScrollView : Component, IUiPointerHandler
{
    /// <summary>The scroll view to drive; the nearest one above when unset.</summary>
    public UiScrollView? ScrollView { get; set; }

    private UiScrollView? Find() => ScrollView ??= Transform.Parent?.SceneObject.GetComponentInParent<UiScrollView>();

    void IUiPointerHandler.OnPress(UiTouch touch, bool pressed) => Find()?.Press(pressed);

    void IUiPointerHandler.OnDrag(UiTouch touch, Vector2 delta) => Find()?.Drag(delta);

    void IUiPointerHandler.OnScroll(UiTouch touch, float delta) => Find()?.Scroll(delta);
}
