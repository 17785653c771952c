using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;

namespace Tidefall.Game.Frontend.InGame;

/// <summary>A placeholder of a load and save dialog: both its buttons close it.</summary>
public sealed class UiIngameLoadSaveView : UiBaseDialogView
{
    public SceneObject? LoadGameButton { get; set; }

    public SceneObject? BackButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        foreach (var button in new[] { LoadGameButton, BackButton })
        {
            if (button != null) UiEventListener.Get(button).Clicked += Close;
        }
    }
}
