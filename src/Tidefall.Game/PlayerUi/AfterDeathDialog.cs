using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;

namespace Tidefall.Game.PlayerUi;

/// <summary>Shown after the player respawned in the same level. Least form: its OK button only closes it.</summary>
public sealed class AfterDeathDialog : UiBaseDialogView
{
    public const string LayoutName = "AfterDeathDialog";

    public SceneObject? OkButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (OkButton != null) UiEventListener.Get(OkButton).Clicked += Close;
    }
}
