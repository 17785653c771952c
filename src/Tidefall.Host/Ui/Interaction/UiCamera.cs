using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Interaction;

/// <summary>The UI's eye on the pointer: what is under it, and whether the pointer is over the UI at all.</summary>
public sealed class UiCamera : Component
{
    private UiSystem System => UiSystem.Get(Engine);

    /// <summary>The object under the mouse as of the last pointer update, or null.</summary>
    public SceneObject? HoveredObject => System.HoveredObject;

    /// <summary>The topmost widget with a hit area under <paramref name="screenPosition"/> (pixels, origin top left).</summary>
    public UiWidget? Raycast(Vector2 screenPosition) => System.Raycast(screenPosition);

    /// <summary>Whether a hit area of the UI lies under <paramref name="screenPosition"/>.</summary>
    public bool IsOverUi(Vector2 screenPosition) => System.IsPointerOverUi(screenPosition);

    /// <summary>Whether the mouse is over a hit area of the UI now.</summary>
    public bool IsPointerOverUi() => System.IsPointerOverUi(Engine.Input.MousePosition);
}
