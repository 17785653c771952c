/*
 * Shows a boat engine's data and sends the repair click to the engine's logic. OnInit prepares the
 * button and the slot view, Bind supplies the engine, and OnUpdate then reads its data on each
 * update, so a repair shows without a refresh call.
 */
using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>The boat engine's condition as "N%" and a bar, and its repair from the repair slot.</summary>
public sealed class BoatEngineWidget : UiBaseWidgetView
{
    public ItemHolderSlotViewController? RepairSlotView { get; set; }

    public SceneObject? RepairEngineButton { get; set; }

    public UiLabel? EngineConditionLabel { get; set; }

    public UiSprite? EngineConditionFilledSprite { get; set; }

    public BoatEngineLogicComponent? EngineLogic { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        // The handler reads EngineLogic at the click, so it can be attached before Bind; until
        // then a click does nothing.
        if (RepairEngineButton != null) UiEventListener.Get(RepairEngineButton).Clicked += () => EngineLogic?.Repair();
        RepairSlotView?.InitWidget(this, null);
    }

    public void Bind(BoatEngineLogicComponent engine)
    {
        EngineLogic = engine;
        // The slot is bound here and not in OnUpdate, so the engine's data must exist by now for
        // the slot to be shown.
        if (engine.GetData() is { } data) RepairSlotView?.Bind(data.RepairPartsSlot);
    }

    protected override void OnUpdate(float dt)
    {
        if (EngineLogic?.GetData() is not { } data) return;
        // Condition counts in percent: 45 goes to Fill as 0.45 and to the label as "45%".
        if (EngineConditionFilledSprite != null) EngineConditionFilledSprite.FillAmount = UiCarGasWidget.Fill(data.EngineCondition * 0.01f);
        if (EngineConditionLabel != null) EngineConditionLabel.Text = UiVehicleBodyConditionWidget.Percent(data.EngineCondition, "%");
    }
}
