/*
 * Shows a car body's condition and repairs it on a click. Bind supplies the body and its repair
 * slot, and CarBodyLogicComponent does the repair. The display changes only through Refresh, which
 * Bind and OnRepairClicked call; there is no polling or listener. Percent is also used by the
 * boat's engine widget.
 */
using System.Globalization;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>The body's condition as "N %" and a bar, and its repair from the fragments in the repair slot.</summary>
public sealed class UiVehicleBodyConditionWidget : UiBaseWidgetView
{
    public UiSprite? ConditionFillSprite { get; set; }

    public UiLabel? ConditionLabel { get; set; }

    public SceneObject? RepairButton { get; set; }

    public ItemHolderSlotViewController? ItemSlotView { get; set; }

    public CarBodyDataComponent? Body { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (RepairButton != null) UiEventListener.Get(RepairButton).Clicked += OnRepairClicked;
        ItemSlotView?.InitWidget(this, null);
    }

    public void Bind(CarBodyDataComponent body)
    {
        Body = body;
        ItemSlotView?.Bind(body.RepairPartsSlot);
        Refresh();
    }

    public void Refresh()
    {
        if (Body == null) return;
        // The label is rounded but the bar isn't: a condition of 45.6 reads "46 %" and fills 0.456
        // of the bar.
        if (ConditionLabel != null) ConditionLabel.Text = Percent(Body.Condition, " %");
        if (ConditionFillSprite != null) ConditionFillSprite.FillAmount = Body.Condition * 0.01f;
    }

    public void OnRepairClicked()
    {
        // The button is wired in OnInit, so a click can come before Bind; it is then ignored.
        if (Body == null) return;
        CarBodyLogicComponent.Repair(Body);
        Refresh();
    }

    /// <summary>A condition without decimals and its sign: the car writes " %", the boat "%".</summary>
    public static string Percent(float condition, string sign) => condition.ToString("F0", CultureInfo.InvariantCulture) + sign;
}
