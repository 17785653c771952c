using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Buttons;

/// <summary>The hit area of a button: the widget on its own object.</summary>
internal static class ButtonColliders
{
    public static UiWidget? Find(SceneObject button)
    {
        var widget = button.GetComponent<UiWidget>();
        if (widget == null) Log.Warning("Button " + button.Name + " have no collider");
        return widget;
    }

    public static void Set(UiWidget? collider, bool on)
    {
        if (collider != null) collider.Collider = on;
    }
}
