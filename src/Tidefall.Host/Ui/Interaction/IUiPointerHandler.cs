using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Ui.Interaction;

/// <summary>
/// Pointer notifications for components on an object whose widget has a hit area. For one touch they come in
/// this order: press, drag start, drag (each move), drag end, release (press false), then click (and double
/// click) when the touch did not drag and ended on the same object, or drop on the object under the pointer
/// when it did. A long press comes while held without dragging and replaces the click.
/// </summary>
public interface IUiPointerHandler
{
    /// <summary>The pointer came over the object (<paramref name="over"/> true) or left it.</summary>
    void OnHover(UiTouch touch, bool over) { }

    /// <summary>The pointer went down on the object (<paramref name="pressed"/> true) or came up.</summary>
    void OnPress(UiTouch touch, bool pressed) { }

    /// <summary>The pointer went down and up on the object without dragging.</summary>
    void OnClick(UiTouch touch) { }

    /// <summary>A second click came soon after the first.</summary>
    void OnDoubleClick(UiTouch touch) { }

    /// <summary>The pointer stayed down on the object a while without moving.</summary>
    void OnLongPress(UiTouch touch) { }

    /// <summary>The pointer began to drag from the object.</summary>
    void OnDragStart(UiTouch touch) { }

    /// <summary>The pointer moved by <paramref name="delta"/> screen pixels (y down) while dragging.</summary>
    void OnDrag(UiTouch touch, Vector2 delta) { }

    /// <summary>The drag ended.</summary>
    void OnDragEnd(UiTouch touch) { }

    /// <summary><paramref name="dragged"/> was dragged and released over this object.</summary>
    void OnDrop(UiTouch touch, SceneObject dragged) { }

    /// <summary>The wheel turned by <paramref name="delta"/> while over this object.</summary>
    void OnScroll(UiTouch touch, float delta) { }

    /// <summary>The object became (or stopped being) the one keyboard input goes to.</summary>
    void OnSelect(bool selected) { }
}
