/*
 * Offers to restore the save of an older version and runs the restore through the context's Saves.
 * A click on any of its targets passes through Once, which runs the action and closes this dialog.
 * Restore asks in a second dialog first when the slot would be overwritten.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// Restores the save of the older single-save version into the first slot. When that slot holds another game it
/// asks once more, and only an accept there replaces it.
/// </summary>
public sealed class UiBackupDataFromOldSaveDialogView : UiBaseDialogView
{
    public const string DialogName = "BackupDataFromOldSaveWillBeRestoredDialog";
    public const string ConfirmOverwriteDialogName = "ConfirmRestoreOldSaveDialog";
    public const int ConfirmDepth = 5004;

    /// <summary>
    /// Set by the first click and never cleared, so further clicks before the dialog is gone do
    /// nothing.
    /// </summary>
    private bool _done;

    public SceneObject? CloseTarget { get; set; }

    public SceneObject? OkButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (OkButton != null) UiEventListener.Get(OkButton).Clicked += () => Once(Restore);
        UiClicks.OnClick(() => Once(static () => { }), CloseTarget, CancelButton);
    }

    private void Once(Action act)
    {
        if (_done) return;
        _done = true;
        act();
        Close();
    }

    private static void Restore()
    {
        var saves = GameContext.Current.Saves;
        if (!saves.RestoreOldSaveOverwritesSlot())
        {
            saves.RestoreOldSave(false);
            return;
        }
        if (GameContext.Current.Display.OpenDialog(ConfirmOverwriteDialogName, new Dictionary<string, object?> { [DepthParameter] = ConfirmDepth })
            is UiConfirmStartNewGameDialogView confirm)
        {
            // This dialog closes as soon as Restore returns, so the handler captures only saves
            // and can run later; a cancel restores nothing.
            confirm.OnResultAction += accepted =>
            {
                if (accepted) saves.RestoreOldSave(true);
            };
        }
    }
}
