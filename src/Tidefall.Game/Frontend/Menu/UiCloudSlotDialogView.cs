using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// The cloud's confirmation and result dialogs: they name the cloud slot and the device slot of a transfer. The
/// confirmations start their transfer on OK; every button and the close target close the dialog.
/// </summary>
public sealed class UiCloudSlotDialogView : UiBaseDialogView
{
    public const string CloudSlotKey = "ui-cloud_slot";
    public const string LocalSlotKey = "ui-local_slot";

    public UiLabel? CloudSlotNameLabel { get; set; }

    public UiLabel? LocalSlotNameLabel { get; set; }

    public SceneObject? CloseTarget { get; set; }

    public SceneObject? OkButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    /// <summary>Set by the layout.</summary>
    public CloudTransferKind Transfer { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        var view = parameters?.GetValueOrDefault(UiWorkWithGooglePlayGamesView.MainViewParameter) as UiWorkWithGooglePlayGamesView;
        var slot = parameters?.GetValueOrDefault(UiWorkWithGooglePlayGamesView.SlotIdParameter) as int? ?? 0;
        var number = (slot + 1).ToString(CultureInfo.InvariantCulture);
        if (CloudSlotNameLabel != null) CloudSlotNameLabel.Text = Localization.Get(CloudSlotKey) + " " + number;
        if (LocalSlotNameLabel != null) LocalSlotNameLabel.Text = Localization.Get(LocalSlotKey) + " " + number;
        UiClicks.OnClick(Close, CloseTarget, CancelButton);
        if (OkButton != null) UiEventListener.Get(OkButton).Clicked += () =>
        {
            Close();
            if (view is not { IsAlive: true }) return;
            if (Transfer == CloudTransferKind.Upload) view.StartUpload();
            else if (Transfer == CloudTransferKind.Download) view.StartDownload();
        };
    }
}
