using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend.InGame;

/// <summary>A placeholder of a load and save dialog: both its buttons close it.</summary>
public sealed class UiIngameLoadSaveView : UiBaseDialogView
{
    public SceneObject? LoadGameButton { get; set; }

    public SceneObject? BackButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        UiClicks.OnClick(Close, LoadGameButton, BackButton);
    }
}
