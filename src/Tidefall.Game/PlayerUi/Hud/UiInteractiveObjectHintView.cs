using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>The hint of the interaction point under the view ray.</summary>
public sealed class UiInteractiveObjectHintView : UiBaseWidgetView
{
    public UiLabel? HintTextLabel { get; set; }

    public string Text => HintTextLabel?.Text ?? "";

    public void SetText(string text)
    {
        // World interaction sets it every frame: unchanged text leaves the label's layout alone.
        if (HintTextLabel != null && HintTextLabel.Text != text) HintTextLabel.Text = text;
    }
}
