/*
 * Fills the generator panel from the logic component that HubPartPanel found, and passes the
 * player's choice of hub back to it. The base class offers the ids from HubIds first and calls
 * Show after that, so the hub selected here is looked up in a filled list. Figures are written
 * once per opening and are not refreshed.
 */
using System.Globalization;
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>"GeneratorPanel": a generator's power and fuel rate, and the control unit it feeds.</summary>
public sealed class GeneratorPanel : HubPartPanel<PowerGeneratorLogicComponent>
{
    public UiLabel? PowerAmount { get; set; }

    public UiLabel? FuelConsumptionAmount { get; set; }

    public ChooseWidgetController? ChooseEcuWidget { get; set; }

    protected override ChooseWidgetController? Chooser => ChooseEcuWidget;

    protected override List<string> HubIds(ElectricityManager manager) => manager.GetGeneratorsHubIds();

    protected override void Show(PowerGeneratorLogicComponent model)
    {
        if (PowerAmount != null) PowerAmount.Text = model.GetMaxPower().ToString(CultureInfo.InvariantCulture);
        if (FuelConsumptionAmount != null) FuelConsumptionAmount.Text = model.GetFuelConsumptionPerHour().ToString(CultureInfo.InvariantCulture);
        ChooseEcuWidget?.Select(model.GetHubId());
    }

    /// <summary>
    /// Model stays null when the panel was opened without a generator; a click then changes
    /// nothing.
    /// </summary>
    protected override void OnHubChosen(string id) => Model?.ConnectTo(id);
}
