/*
 * Shows a snapshot of a control unit each time the panel opens. OnShow takes the entity from the
 * parameters, looks up its three logic components and then runs one method per status row. Those
 * methods read the shared fields, so they may run only after OnShow has found a unit. Each row
 * pairs a coloured text with a bar, and nothing is updated while the panel stays open.
 */
using System.Globalization;
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>
/// "PcuPanel": a control unit's id and state, and how its fuel, generators and line stand, taken when it is shown.
/// </summary>
public sealed class PowerControlUnitPanel : UiFullScreenPanelView
{
    public const string TitleKey = "ui-electrical_control_unit";
    public const string OnKey = "ui-pcu_on";
    public const string NoPowerKey = "ui-pcu_no_power";
    public const string OffKey = "ui-pcu_off";
    public const string FuelOkKey = "ui-fuel_status_ok";
    public const string NoFuelKey = "ui-fuel_status_no_fuel";
    public const string GeneratorsOkKey = "ui-generators_status_ok";
    public const string NoGeneratorsKey = "ui-generators_status_no_connected_generators";
    public const string LineOkKey = "ui-power_line_status_ok";
    public const string OverloadKey = "ui-power_line_status_overload";

    private PowerControlUnitLogicComponent? _unit;
    /// <summary>
    /// May stay null even when the unit is found; demand then counts as 0.
    /// </summary>
    private PowerSwitchesHubLogicComponent? _switchesHub;
    /// <summary>
    /// May stay null as well; capacity then counts as 0, which turns the generators row red.
    /// </summary>
    private PowerManagerLogicComponent? _powerManager;

    public SceneObject? CloseButton { get; set; }

    public UiLabel? PanelTitle { get; set; }

    public UiLabel? PcuIdLabel { get; set; }

    public UiSprite? PcuStatusSprite { get; set; }

    public UiLabel? PcuStatusLabel { get; set; }

    public PcuPartStatusWidget? FuelTanksWidget { get; set; }

    public PcuPartStatusWidget? GeneratorsWidget { get; set; }

    public PcuPartStatusWidget? ConsumersWidget { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += Hide;
    }

    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters)
    {
        base.OnShow(parameters);
        if (parameters == null || !parameters.TryGetValue(ElectricityEvents.EntityParameter, out var value) || value is not EntityController entity) return;
        _unit = entity.GetLogicComponent<PowerControlUnitLogicComponent>();
        _switchesHub = entity.GetLogicComponent<PowerSwitchesHubLogicComponent>();
        _powerManager = entity.GetLogicComponent<PowerManagerLogicComponent>();
        // The row methods use _unit without a null check and rely on this return.
        if (_unit == null) return;
        if (PanelTitle != null) PanelTitle.Text = Localization.Get(TitleKey);
        if (PcuIdLabel != null) PcuIdLabel.Text = _unit.GetId();
        ShowUnitStatus();
        ShowFuelStatus();
        ShowGeneratorsStatus();
        ShowLineStatus();
    }

    private void ShowUnitStatus()
    {
        // Working wins over the switch position. A unit that is switched on but not working is
        // shown as lacking power, and only one that is neither working nor on is shown as off.
        var (color, key) = _unit!.GetWorkState() == DeviceWorkState.Working ? (StatusColors.Green, OnKey)
            : _unit.GetOnOffState() == DeviceOnOffState.OnState ? (StatusColors.Red, NoPowerKey) : (StatusColors.Grey, OffKey);
        if (PcuStatusSprite != null) PcuStatusSprite.Color = color;
        if (PcuStatusLabel != null) PcuStatusLabel.Text = Localization.Get(key);
    }

    private void ShowFuelStatus()
    {
        var tanks = _unit!.GetFuelTanksHub();
        // A missing tanks hub reads as 0 of 0: the row turns red and Ratio gives 0 for the zero
        // maximum, so the bar is empty.
        var count = tanks?.GetFuelCount() ?? 0;
        var max = tanks?.GetMaxFuel() ?? 0;
        FuelTanksWidget?.SetStatus(count != 0 ? StatusColors.Green : StatusColors.Red, Localization.Get(count != 0 ? FuelOkKey : NoFuelKey));
        FuelTanksWidget?.SetProgress(Pair(count, max), PcuPartStatusWidget.Ratio(count, max));
    }

    private void ShowGeneratorsStatus()
    {
        var generators = _unit!.GetGeneratorsHub();
        // Colour and text depend on the manager's capacity, while the bar compares present with
        // maximum fuel use. The row can therefore be green with an empty bar, when there is
        // capacity but no fuel is being burnt.
        var capacity = _powerManager?.GetCapacity() ?? 0;
        var current = generators?.HubData?.CurrentFuelConsumptionPerHour ?? 0f;
        var max = generators?.HubData?.MaxFuelConsumptionPerHour ?? 0f;
        GeneratorsWidget?.SetStatus(capacity > 0 ? StatusColors.Green : StatusColors.Red, Localization.Get(capacity > 0 ? GeneratorsOkKey : NoGeneratorsKey));
        GeneratorsWidget?.SetProgress(Pair(current, max), PcuPartStatusWidget.Ratio(current, max));
    }

    private void ShowLineStatus()
    {
        var demand = _switchesHub?.GetDemand() ?? 0f;
        var capacity = _powerManager?.GetCapacity() ?? 0;
        // Demand equal to capacity is still fine. With a demand of 50 and a capacity of 40 the row
        // turns red and reads "50/40"; the ratio of 1.25 is clamped to a full bar. With both at 0
        // it is green with an empty bar.
        var overload = demand > capacity;
        ConsumersWidget?.SetStatus(overload ? StatusColors.Red : StatusColors.Green, Localization.Get(overload ? OverloadKey : LineOkKey));
        ConsumersWidget?.SetProgress(Pair(demand, capacity), PcuPartStatusWidget.Ratio(demand, capacity));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same in every language, so 2.5 of 10 reads
    /// "2.5/10".
    /// </summary>
    private static string Pair(float value, float max) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, max);
}
