using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Buttons;

/// <summary>A button view with a typed list of its parts.</summary>
public sealed class UiButtonCustom : UiBaseButtonView
{
    public List<ButtonElement> ButtonElements { get; set; } = [];

    protected override void OnInitialized()
    {
        base.OnInitialized();
        ValidateElements();
    }

    /// <summary>Logs every part whose widget is missing or of the wrong kind; nothing is removed.</summary>
    public void ValidateElements()
    {
        foreach (var element in ButtonElements)
        {
            var ok = IsLabelType(element.ElementType) ? element.Widget is UiLabel : element.Widget is UiSprite;
            if (!ok) Log.Error("Error in set of button elements of type " + element.ElementType + " on " + Root.Name);
        }
    }

    /// <summary>The widget of the first part of <paramref name="type"/> when it is a <typeparamref name="T"/>, else null.</summary>
    public T? GetElement<T>(ButtonElementType type) where T : UiWidget
    {
        foreach (var element in ButtonElements)
        {
            if (element.ElementType == type) return element.Widget as T;
        }
        Log.Error("No button elements of type " + type + " on " + Root.Name);
        return null;
    }

    public SceneObject GetRoot() => Root;

    private static bool IsLabelType(ButtonElementType type) => type is ButtonElementType.MainLabel or ButtonElementType.SecondaryLabel;
}
