/*
 * Shows a fuel tank's id and cell slot, and connects the tank to the chosen control unit.
 * HubPartPanel sets the order: InitParts prepares the slot view before the model is known, and
 * Show later binds the tank's real slot to it.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>"FuelTankPanel": a tank's id, its cell slot to drag cells in and out of, and the control unit it feeds.</summary>
public sealed class UiFuelTankView : HubPartPanel<FuelTankLogicComponent>
{
    public UiLabel? FuelTankId { get; set; }

    public ItemHolderSlotViewController? SourceSlotView { get; set; }

    public ChooseWidgetController? ChooseEcuWidget { get; set; }

    protected override ChooseWidgetController? Chooser => ChooseEcuWidget;

    protected override void InitParts() => SourceSlotView?.InitWidget(this, null);

    protected override List<string> HubIds(ElectricityManager manager) => manager.GetFuelTanksHubIds();

    protected override void Show(FuelTankLogicComponent model)
    {
        ChooseEcuWidget?.Select(model.GetHubId());
        SourceSlotView?.Bind(model.GetFuelSlot());
        if (FuelTankId != null) FuelTankId.Text = model.GetId();
    }

    protected override void OnHubChosen(string id) => Model?.ConnectTo(id);

    protected override void OnHide()
    {
        // From hiding onwards a row click no longer reaches ConnectTo; the callback is set again
        // only by OnInit.
        if (ChooseEcuWidget != null) ChooseEcuWidget.OnChoose = null;
    }
}
