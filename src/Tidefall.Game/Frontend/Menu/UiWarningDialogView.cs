using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>A warning whose text is its layout's; OK or a touch beside it closes it.</summary>
public sealed class UiWarningDialogView : UiBaseDialogView
{
    public SceneObject? OkButton { get; set; }

    public SceneObject? FadeBackground { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        UiClicks.OnClick(Close, OkButton, FadeBackground);
    }
}
