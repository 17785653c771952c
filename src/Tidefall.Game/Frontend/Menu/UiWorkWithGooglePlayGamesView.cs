/*
 * Moves saves between device slots and cloud slots of the same number. Select records a side and a
 * slot, and that side's button starts the transfer, opening a confirmation dialog first when the
 * target already holds a save. StartUpload and StartDownload ask the cloud manager to begin, then
 * run a routine that polls its status each frame, fills the button's icon and reports the end. The
 * upload and download routine fields double as busy flags: while either is set, selection, the
 * transfer buttons and logout do nothing. Cloud metadata is fetched by a similar routine on the
 * first update after the view is shown.
 */
using System.Collections;
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Saving;
using Tidefall.Game.Saving.Cloud;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// The device's four slots beside the cloud's four: a selected device slot with a save can be uploaded, a selected
/// cloud slot with a save downloaded into the device slot of the same number. One transfer runs at a time, its
/// button's icon filling as the time-out nears; nothing else is selectable meanwhile.
/// </summary>
public sealed class UiWorkWithGooglePlayGamesView : UiBaseWidgetView
{
    /// <summary>
    /// Handed to the cloud manager and also used as the watcher's own limit, so the view stops
    /// waiting even if the status stays in progress.
    /// </summary>
    public const float TransferTimeoutSeconds = 20f;
    public const float MetadataTimeoutSeconds = 5f;
    public const float RedrawDelaySeconds = 1f;
    public const string UploadConfirmDialog = "SaveSlotDataWillBeUploadedToCloudDialog";
    public const string DownloadConfirmDialog = "SaveSlotDataWillBeDownloadedFromCloudDialog";
    public const string UploadedDialog = "SaveSlotDataUploadedToCloudDialog";
    public const string DownloadedDialog = "SaveSlotDataDownloadedFromCloudDialog";
    public const string MainViewParameter = "main_view";
    public const string SlotIdParameter = "slot_id";
    /// <summary>
    /// Marks the slot of the same number on the other side, the one a transfer would write to.
    /// </summary>
    public const string OutlineLinkedColor = "save_slot_outline_linked_selected";

    private static readonly Color Filled = new(1f, 1f, 1f);
    private static readonly Color Grey = new(0.6f, 0.6f, 0.6f);

    private readonly ButtonGuard<WorkWithGooglePlayGamesViewState> _buttons = new();
    /// <summary>
    /// Set from the start of a transfer until its watcher's last step. IsIdle reads this and the
    /// download field but not the metadata one, so slots can be selected while metadata is fetched.
    /// </summary>
    private Routine? _uploadRoutine;
    private Routine? _downloadRoutine;
    private Routine? _metadataRoutine;
    /// <summary>
    /// Set only after OnInit has found the slot count and both view lists equal. Until then the
    /// refresh methods return at once, which keeps their indexing in range.
    /// </summary>
    private bool _slotsReady;
    private bool _refreshPending;

    public List<UiButtonCustom> LocalSaveSlotsViews { get; set; } = [];

    public List<UiButtonCustom> CloudSaveSlotsViews { get; set; } = [];

    public UiButtonCustom? PushSaveToCloudButton { get; set; }

    public UiButtonCustom? GetSaveFromCloudButton { get; set; }

    public SceneObject? LogoutFromGooglePlayGamesButton { get; set; }

    public int SelectedSlot { get; private set; }

    public CloudSlotSide SelectedSide { get; private set; }

    public WorkWithGooglePlayGamesViewState State => _buttons.State;

    public bool IsIdle() => _uploadRoutine == null && _downloadRoutine == null;

    /// <summary>True from being shown until the cloud metadata has been fetched.</summary>
    public bool IsRefreshing => _refreshPending || _metadataRoutine != null;

    private static SaveLoadManager Saves => GameContext.Current.Saves;

    /// <summary>
    /// May be null: the cloud slots are then drawn as empty and no transfer or metadata fetch
    /// starts.
    /// </summary>
    private static CloudSavesManager? Cloud => GameServicesHelper.CloudSaves;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        var count = Saves.GetSlotCount();
        if (count != LocalSaveSlotsViews.Count || count != CloudSaveSlotsViews.Count)
        {
            Log.Error(count != LocalSaveSlotsViews.Count ? "saveSlotsAmount != _localSaveSlotsViews.Count" : "saveSlotsAmount != _cloudSaveSlotsViews.Count");
            foreach (var view in LocalSaveSlotsViews) view.SceneObject.SetActive(false);
            // No button is wired and _slotsReady stays false, so later refreshes draw nothing and
            // OnShow asks for no metadata.
            return;
        }
        foreach (var button in new[] { PushSaveToCloudButton, GetSaveFromCloudButton })
        {
            if (button == null) continue;
            button.InitWidget(this, null);
            SetFill(button, 0f);
        }
        _buttons.Wire(PushSaveToCloudButton?.SceneObject, WorkWithGooglePlayGamesViewState.PushSaveToCloud, OnUploadButton);
        _buttons.Wire(GetSaveFromCloudButton?.SceneObject, WorkWithGooglePlayGamesViewState.GetSaveFromCloud, OnDownloadButton);
        for (var i = 0; i < count; i++)
        {
            // A copy for the two handlers, which would otherwise see i as it stands after the
            // loop, one past the last slot.
            var slot = i;
            LocalSaveSlotsViews[i].InitWidget(this, null);
            UiEventListener.Get(LocalSaveSlotsViews[i].SceneObject).Clicked += () => Select(CloudSlotSide.Device, slot);
            CloudSaveSlotsViews[i].InitWidget(this, null);
            UiEventListener.Get(CloudSaveSlotsViews[i].SceneObject).Clicked += () => Select(CloudSlotSide.Cloud, slot);
        }
        if (LogoutFromGooglePlayGamesButton != null) UiEventListener.Get(LogoutFromGooglePlayGamesButton).Clicked += () =>
        {
            // A logout is ignored during a transfer, so the session is not ended under it.
            if (IsIdle()) GameServicesHelper.GetInstance().Logout();
        };
        // Has to come before the three calls below, which would otherwise return without drawing.
        _slotsReady = true;
        RefreshLocalSlots();
        RefreshCloudSlots();
        Select(CloudSlotSide.Device, 0);
    }

    // The view is still hidden while it is being shown, and a hidden view runs no routine: the refresh waits for
    // its first tick.
    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters) => _refreshPending = _slotsReady;

    protected override void OnUpdate(float dt)
    {
        _buttons.Reset();
        if (!_refreshPending) return;
        // Cleared before the call, so each showing makes one attempt, even if the fetch cannot
        // start.
        _refreshPending = false;
        RefreshMetadata();
    }

    public void Select(CloudSlotSide side, int slot)
    {
        // Choosing the other side during a transfer would hide the button whose icon shows its
        // progress.
        if (!IsIdle()) return;
        SelectedSide = side;
        SelectedSlot = slot;
        RefreshSelection();
    }

    public void RefreshLocalSlots()
    {
        if (!_slotsReady) return;
        for (var i = 0; i < LocalSaveSlotsViews.Count; i++)
        {
            var (text, date) = UiSelectSaveGameSlotToLoadGameDialogView.DescribeSlot(i);
            Write(LocalSaveSlotsViews[i], text, date == null ? Grey : Filled);
        }
    }

    public void RefreshCloudSlots()
    {
        if (!_slotsReady) return;
        for (var i = 0; i < CloudSaveSlotsViews.Count; i++)
        {
            // An empty game name is how the manager's answer marks a cloud slot without a save.
            if (Cloud is not { } cloud || cloud.GetCloudSlotGameName(i).Length == 0)
                Write(CloudSaveSlotsViews[i], Localization.Get(UiSelectSaveGameSlotToLoadGameDialogView.EmptySlotKey), Grey);
            else Write(CloudSaveSlotsViews[i], SaveLoadManager.FormatSlotDate(cloud.GetCloudSlotLogoutTime(i)), Filled);
        }
    }

    public void RefreshSelection()
    {
        if (!_slotsReady) return;
        var device = SelectedSide == CloudSlotSide.Device;
        var selectedView = (device ? LocalSaveSlotsViews : CloudSaveSlotsViews)[SelectedSlot];
        var active = device ? PushSaveToCloudButton : GetSaveFromCloudButton;
        var other = device ? GetSaveFromCloudButton : PushSaveToCloudButton;
        if (active != null)
        {
            var p = active.Transform.Position;
            // Only Y comes from the selected slot: the side's single button moves to that row and
            // keeps its X and Z.
            active.Transform.Position = new Vector3(p.X, selectedView.Transform.Position.Y, p.Z);
            // Shown only when the selected slot has a save to send. Without a cloud manager the
            // comparison of null with 0 is false, so the download button is hidden.
            active.SceneObject.SetActive(device ? Saves.SlotExists(SelectedSlot) : Cloud?.GetCloudSlotGameName(SelectedSlot).Length > 0);
        }
        other?.SceneObject.SetActive(false);
        for (var i = 0; i < LocalSaveSlotsViews.Count; i++)
        {
            // With device slot 2 selected, device view 2 gets the selected outline, cloud view 2
            // the linked one, and the rest the unselected one.
            SetOutline(LocalSaveSlotsViews[i], i != SelectedSlot ? UiSelectSaveGameSlotToLoadGameDialogView.OutlineUnselectedColor
                : device ? UiSelectSaveGameSlotToLoadGameDialogView.OutlineSelectedColor : OutlineLinkedColor);
            SetOutline(CloudSaveSlotsViews[i], i != SelectedSlot ? UiSelectSaveGameSlotToLoadGameDialogView.OutlineUnselectedColor
                : device ? OutlineLinkedColor : UiSelectSaveGameSlotToLoadGameDialogView.OutlineSelectedColor);
        }
    }

    /// <summary>The upload of the selected device slot, watched for 20 s.</summary>
    public void StartUpload()
    {
        // When the manager is missing or refuses, the routine field stays null and the view
        // remains idle.
        if (Cloud is not { } cloud || !cloud.UploadSlot(SelectedSlot, TransferTimeoutSeconds)) return;
        _uploadRoutine = StartRoutine(WatchUpload(SelectedSlot));
    }

    /// <summary>The download of the selected cloud slot into the device slot of the same number, watched for 20 s.</summary>
    public void StartDownload()
    {
        if (Cloud is not { } cloud || !cloud.DownloadSlot(SelectedSlot, TransferTimeoutSeconds)) return;
        _downloadRoutine = StartRoutine(WatchDownload(SelectedSlot));
    }

    private void RefreshMetadata()
    {
        // A metadata routine still running from an earlier showing blocks a second fetch as well,
        // so only one watcher polls that status.
        if (_uploadRoutine != null || _downloadRoutine != null || _metadataRoutine != null)
        {
            Log.Error($"Cloud metadata not refreshed: a transfer is running (upload {_uploadRoutine?.GetHashCode()}, download {_downloadRoutine?.GetHashCode()}, metadata {_metadataRoutine?.GetHashCode()})");
            return;
        }
        // If no fetch starts, the cloud slots keep what they last showed.
        if (Cloud is { } cloud && cloud.DownloadMetadata(MetadataTimeoutSeconds)) _metadataRoutine = StartRoutine(WatchMetadata(cloud));
    }

    private bool TransferRunning()
    {
        if (IsIdle()) return false;
        Log.Error($"A cloud transfer is already running (upload {_uploadRoutine?.GetHashCode()}, download {_downloadRoutine?.GetHashCode()})");
        return true;
    }

    private void OnUploadButton()
    {
        // A damaged slot exists but fails the second check, so unreadable data is not sent over a
        // cloud save.
        if (TransferRunning() || !Saves.SlotExists(SelectedSlot) || !Saves.IsSlotMetadataReadable(SelectedSlot)) return;
        // Asks only when the cloud slot of this number holds a save that the upload would replace.
        if (Cloud?.GetCloudSlotGameName(SelectedSlot).Length > 0) OpenConfirm(UploadConfirmDialog);
        else StartUpload();
    }

    private void OnDownloadButton()
    {
        if (TransferRunning()) return;
        // A damaged device slot counts as existing, so replacing it is asked about too.
        if (Saves.SlotExists(SelectedSlot)) OpenConfirm(DownloadConfirmDialog);
        else StartDownload();
    }

    /// <summary>
    /// Starts no transfer itself: the dialog receives the slot number and this view, whose
    /// StartUpload and StartDownload are public.
    /// </summary>
    private void OpenConfirm(string dialog) =>
        GameContext.Current.Display.OpenDialog(dialog, new Dictionary<string, object?> { [MainViewParameter] = this, [SlotIdParameter] = SelectedSlot });

    private IEnumerator WatchMetadata(CloudSavesManager cloud)
    {
        var elapsed = 0f;
        // Ends when the status leaves InProgress or after 5 s by the view's own count. The switch
        // below reads the status again, so one still in progress there means a time-out.
        while (elapsed < MetadataTimeoutSeconds && cloud.GetMetadataDownloadStatus() == MetadataDownloadStatus.InProgress)
        {
            yield return WaitForEndOfFrame.Instance;
            elapsed += Engine.Time.DeltaTime;
        }
        switch (cloud.GetMetadataDownloadStatus())
        {
            // NoData is a valid answer too: the redraw then shows the slots as the manager now
            // reports them.
            case MetadataDownloadStatus.Success or MetadataDownloadStatus.NoData:
                RefreshCloudSlots();
                RefreshSelection();
                break;
            case MetadataDownloadStatus.Failed: Log.Error("downloading metadata failed!"); break;
            default: Log.Error("downloading metadata timeout failed!"); break;
        }
        // Reached after success, failure and time-out alike; it ends IsRefreshing and allows the
        // next showing to fetch again.
        _metadataRoutine = null;
    }

    private IEnumerator WatchUpload(int slot)
    {
        // StartUpload has just found the manager present; keeping it here means the same one is
        // polled to the end.
        var cloud = Cloud!;
        var elapsed = 0f;
        while (elapsed < TransferTimeoutSeconds && cloud.GetSlotUploadStatus() == SaveSlotDataUploadStatus.InProgress)
        {
            // The fill shows time used, not data sent: 5 s of the 20 give 0.25, and a quick upload
            // ends with the icon barely filled.
            SetFill(PushSaveToCloudButton, elapsed / TransferTimeoutSeconds);
            yield return WaitForEndOfFrame.Instance;
            elapsed += Engine.Time.DeltaTime;
        }
        switch (cloud.GetSlotUploadStatus())
        {
            case SaveSlotDataUploadStatus.Success:
                SetFill(PushSaveToCloudButton, 0f);
                GameContext.Current.Display.OpenDialog(UploadedDialog, new Dictionary<string, object?> { [SlotIdParameter] = slot });
                // The cloud slots are redrawn only after this wait, and since _uploadRoutine is
                // still set, the view stays busy meanwhile.
                yield return new WaitForSeconds(RedrawDelaySeconds);
                RefreshCloudSlots();
                break;
            case SaveSlotDataUploadStatus.Failed: Log.Error("Cloud save upload failed!"); break;
            default: Log.Error("Cloud save upload timeout failed!"); break;
        }
        // Makes the view idle again on every outcome; without it no slot could be selected after a
        // failed upload.
        _uploadRoutine = null;
    }

    private IEnumerator WatchDownload(int slot)
    {
        var cloud = Cloud!;
        var elapsed = 0f;
        while (elapsed < TransferTimeoutSeconds && cloud.GetSlotDownloadStatus() == SaveSlotDataDownloadStatus.InProgress)
        {
            SetFill(GetSaveFromCloudButton, elapsed / TransferTimeoutSeconds);
            yield return WaitForEndOfFrame.Instance;
            elapsed += Engine.Time.DeltaTime;
        }
        switch (cloud.GetSlotDownloadStatus())
        {
            case SaveSlotDataDownloadStatus.Success:
                SetFill(GetSaveFromCloudButton, 0f);
                GameContext.Current.Display.OpenDialog(DownloadedDialog, new Dictionary<string, object?> { [SlotIdParameter] = slot });
                // Only the device side has changed, and it is redrawn at once, without the wait
                // that follows an upload.
                RefreshLocalSlots();
                break;
            // Still in progress after the loop means the time ran out. Here the default case is
            // the failure, the reverse of the upload's switch.
            case SaveSlotDataDownloadStatus.InProgress: Log.Error("Cloud save download timeout failed!"); break;
            default: Log.Error("Cloud save download failed!"); break;
        }
        _downloadRoutine = null;
    }

    private static void Write(UiButtonCustom view, string text, Color color)
    {
        if (view.GetElement<UiLabel>(ButtonElementType.MainLabel) is not { } label) return;
        label.Text = text;
        label.Color = color;
    }

    private static void SetOutline(UiButtonCustom view, string colorName)
    {
        if (view.GetElement<UiSprite>(ButtonElementType.OutlineSprite) is { } outline) outline.Color = UiColorSchemeRegistry.GetColor(colorName);
    }

    /// <summary>The fill of a transfer button's icon, 0 to 1.</summary>
    public static float GetFill(UiButtonCustom? button) => button?.GetElement<UiSprite>(ButtonElementType.IconSprite)?.FillAmount ?? 0f;

    private static void SetFill(UiButtonCustom? button, float fill)
    {
        if (button?.GetElement<UiSprite>(ButtonElementType.IconSprite) is { } icon) icon.FillAmount = fill;
    }
}
