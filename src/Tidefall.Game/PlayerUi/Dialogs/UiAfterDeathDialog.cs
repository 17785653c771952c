using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.Dialogs;

/// <summary>"AfterDeathDialog", shown after the player respawned in the same level; OK only closes it.</summary>
public sealed class UiAfterDeathDialog : UiBaseDialogView
{
    public const string LayoutName = "AfterDeathDialog";

    public SceneObject? OkButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (OkButton == null) return;
        // Whatever the layout bound to the button before, OK now does this one thing.
        SceneObject.Destroy(OkButton.GetComponent<UiEventListener>());
        OkButton.AddComponent<UiEventListener>().Clicked += Close;
    }
}
