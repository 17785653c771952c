using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Ui.Interaction;

/// <summary>The pointer notifications of one object as C# events, for code that does not implement the handler itself.</summary>
public sealed class UiEventListener : Component, IUiPointerHandler
{
    /// <summary>The pointer came over (true) or left.</summary>
    public event Action<bool>? Hovered;

    /// <summary>The pointer went down (true) or up.</summary>
    public event Action<bool>? Pressed;

    /// <summary>A click.</summary>
    public event Action? Clicked;

    /// <summary>A double click.</summary>
    public event Action? DoubleClicked;

    /// <summary>A long press.</summary>
    public event Action? LongPressed;

    /// <summary>A drag began.</summary>
    public event Action? DragStarted;

    /// <summary>Pointer movement in screen pixels (y down).</summary>
    public event Action<Vector2>? Dragged;

    /// <summary>A drag ended.</summary>
    public event Action? DragEnded;

    /// <summary>The object that was dragged onto this one.</summary>
    public event Action<SceneObject>? Dropped;

    /// <summary>The wheel turned over the object, by this amount.</summary>
    public event Action<float>? Scrolled;

    /// <summary>The object was selected (true) or lost the selection.</summary>
    public event Action<bool>? Selected;

    /// <summary>The listener of <paramref name="obj"/>, added when missing.</summary>
    public static UiEventListener Get(SceneObject obj) => obj.GetComponent<UiEventListener>() ?? obj.AddComponent<UiEventListener>();

    void IUiPointerHandler.OnHover(UiTouch touch, bool over) => Hovered?.Invoke(over);

    void IUiPointerHandler.OnPress(UiTouch touch, bool pressed) => Pressed?.Invoke(pressed);

    void IUiPointerHandler.OnClick(UiTouch touch) => Clicked?.Invoke();

    void IUiPointerHandler.OnDoubleClick(UiTouch touch) => DoubleClicked?.Invoke();

    void IUiPointerHandler.OnLongPress(UiTouch touch) => LongPressed?.Invoke();

    void IUiPointerHandler.OnDragStart(UiTouch touch) => DragStarted?.Invoke();

    void IUiPointerHandler.OnDrag(UiTouch touch, Vector2 delta) => Dragged?.Invoke(delta);

    void IUiPointerHandler.OnDragEnd(UiTouch touch) => DragEnded?.Invoke();

    void IUiPointerHandler.OnDrop(UiTouch touch, SceneObject dragged) => Dropped?.Invoke(dragged);

    void IUiPointerHandler.OnScroll(UiTouch touch, float delta) => Scrolled?.Invoke(delta);

    void IUiPointerHandler.OnSelect(bool selected) => Selected?.Invoke(selected);
}
