/*
 * Fills one row's labels and passes its click on to the dialog. SetDialog and SetVehicle feed it,
 * and the distance and price come from the dialog, which measures from the player. A click calls
 * Respawn there and then refreshes, so the row follows whatever the dialog did.
 */
using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World.Global;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.Terminals;

/// <summary>One vehicle of a terminal's list: its name, how far it is and what bringing it costs; a click brings it.</summary>
public abstract class UiVehicleRespawnButton<TVehicle> : UiBaseWidgetView
    where TVehicle : GlobalVehicleEntity
{
    public const string MilesSuffix = " miles";

    private UiVehiclesTerminalDialogView<TVehicle>? _dialog;

    public UiLabel? DistanceLabel { get; set; }

    public UiLabel? RespawnPriceLabel { get; set; }

    public UiScrollView? ScrollView { get; private set; }

    public bool IsActive { get; private set; }

    public TVehicle? Vehicle { get; private set; }

    protected abstract UiLabel? NameLabel { get; }

    public void SetScrollView(UiScrollView scrollView) => ScrollView = scrollView;

    public void SetDialog(UiVehiclesTerminalDialogView<TVehicle> dialog) => _dialog = dialog;

    public void SetActiveFlag(bool active) => IsActive = active;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters) => UiEventListener.Get(SceneObject).Clicked += OnClicked;

    /// <summary>
    /// Call SetDialog first: without a dialog Refresh returns early and the labels keep their old
    /// text.
    /// </summary>
    public void SetVehicle(TVehicle vehicle)
    {
        Vehicle = vehicle;
        Refresh();
    }

    public void Refresh()
    {
        if (Vehicle == null || _dialog == null) return;
        if (NameLabel != null) NameLabel.Text = Vehicle.SpawnTag;
        // One decimal, with a point in every locale: 2.34 shows as "2.3 miles".
        if (DistanceLabel != null) DistanceLabel.Text = _dialog.GetDistanceFactor(Vehicle).ToString("F1", CultureInfo.InvariantCulture) + MilesSuffix;
        if (RespawnPriceLabel != null) RespawnPriceLabel.Text = _dialog.GetPrice(Vehicle).ToString(CultureInfo.InvariantCulture);
    }

    private void OnClicked()
    {
        if (Vehicle == null) return;
        _dialog?.Respawn(Vehicle);
        // Runs whether the vehicle was brought or refused.
        Refresh();
    }
}
