/*
 * Shows a switch's line and its consumption, and connects the switch to the control unit chosen in
 * the drop-down. HubPartPanel calls Show once with the model; after that only OnHubChosen changes
 * the line label. The consumption figure keeps its value from the opening.
 */
using System.Globalization;
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>"PowerSwitchPanel": the line a switch forms, what it draws, and the control unit it hangs on.</summary>
public sealed class PowerSwitchPanel : HubPartPanel<PowerSwitchLogicComponent>
{
    public const string NotConnectedKey = "ui-not_connected_to_ecu";
    public const string PowerLineKey = "ui-power_line";

    public UiLabel? SwitchLineIdLabel { get; set; }

    public UiLabel? LineConsumptionLabel { get; set; }

    public ChooseWidgetController? ChooseEcuWidget { get; set; }

    protected override ChooseWidgetController? Chooser => ChooseEcuWidget;

    protected override List<string> HubIds(ElectricityManager manager) => manager.GetSwitchesHubIds();

    protected override void Show(PowerSwitchLogicComponent model)
    {
        if (LineConsumptionLabel != null) LineConsumptionLabel.Text = model.GetLineConsumption().ToString(CultureInfo.InvariantCulture);
        var hub = model.GetHubId();
        // An empty hub id means the switch is unattached. Returning before Select leaves the
        // drop-down on the NoHub text that its Initialize set.
        if (hub.Length == 0)
        {
            SetLineLabel(Localization.Get(NotConnectedKey));
            return;
        }
        SetLineLabel(model.GetId());
        ChooseEcuWidget?.Select(hub);
    }

    protected override void OnHubChosen(string id)
    {
        if (Model == null) return;
        // Connects before the label is built, because the label reads the hub id back from the
        // model rather than using the clicked text.
        Model.ConnectTo(id);
        SetLineLabel(id == ElectricityEvents.NoHub ? Localization.Get(NotConnectedKey) : string.Format(CultureInfo.InvariantCulture, "{0} : {1}", Localization.Get(PowerLineKey), Model.GetHubId()));
    }

    private void SetLineLabel(string text)
    {
        if (SwitchLineIdLabel != null) SwitchLineIdLabel.Text = text;
    }
}
