/*
 * Shows a control unit's condition on four lamps and opens its panel. OnBind caches the logic
 * components and subscribes to two events of the unit: ShowInteractionUi opens the panel, and
 * StateChange makes RefreshLamps read the cached components anew. Binding itself paints nothing,
 * so the lamps wait for the first StateChange.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.PlayerUi;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The unit's four status lamps, set after every line push; its panel on a long tap.</summary>
public sealed class PowerControlUnitViewComponent : EntityViewComponent
{
    public const string PanelName = "PcuPanel";
    public const string PanelConfiguration = "ecu_panel";

    private readonly GameContext _game = GameContext.Current;
    private PowerControlUnitLogicComponent? _unit;
    private PowerSwitchesHubLogicComponent? _switchesHub;
    private PowerManagerLogicComponent? _powerManager;

    [TemplateField]
    public MaterialLink? OnOffStatusMaterial { get; private set; }

    [TemplateField]
    public MaterialLink? LineOverloadStatusMaterial { get; private set; }

    [TemplateField]
    public MaterialLink? GeneratorsStatusMaterial { get; private set; }

    [TemplateField]
    public MaterialLink? FuelTanksStatusMaterial { get; private set; }

    protected override void OnBind()
    {
        _unit = GetLogicComponent<PowerControlUnitLogicComponent>();
        _switchesHub = GetLogicComponent<PowerSwitchesHubLogicComponent>();
        _powerManager = GetLogicComponent<PowerManagerLogicComponent>();
        Subscribe(ElectricityEvents.ShowInteractionUi, _ => OpenPanel());
        Subscribe(ElectricityEvents.StateChange, _ => RefreshLamps());
    }

    protected override void OnUnbind()
    {
        _unit = null;
        _switchesHub = null;
        _powerManager = null;
    }

    /// <summary>
    /// Does nothing when there is no display. The panel receives the whole entity, not a single
    /// component, and a configuration missing from the catalogue leaves a default view entry.
    /// </summary>
    public void OpenPanel() => _game.DisplayIfAny?.OpenPanel(PanelName, new Dictionary<string, object?>(StringComparer.Ordinal)
    {
        [LootboxEvents.CustomPanelKey] = PanelName,
        [LootboxEvents.CustomViewDataKey] = _game.Catalogue.CustomPanelViews.GetValueOrDefault(PanelConfiguration),
        [ElectricityEvents.EntityParameter] = Entity,
    });

    public void RefreshLamps()
    {
        // Without the unit's logic, as after OnUnbind, the lamps keep their last colours.
        if (_unit == null) return;
        // Working is tested first: green means the last balance succeeded, red that the unit is
        // switched on but stopped, for instance for lack of power, and grey that it is off.
        var onOff = _unit.GetWorkState() == DeviceWorkState.Working ? StatusColors.Green
            : _unit.GetOnOffState() == DeviceOnOffState.OnState ? StatusColors.Red : StatusColors.Grey;
        LampMaterial.SetColor(OnOffStatusMaterial, onOff);
        var capacity = _powerManager?.GetCapacity() ?? 0;
        var demand = _switchesHub?.GetDemand() ?? 0f;
        // Demand equal to capacity counts as covered: 1000 against 1000 is green, 1200 against
        // 1000 is red. With no demand and no capacity it is 0 against 0, also green.
        LampMaterial.SetColor(LineOverloadStatusMaterial, demand <= capacity ? StatusColors.Green : StatusColors.Red);
        // Capacity alone decides this lamp, so it turns red at 0 even when there is no demand and
        // the overload lamp is green.
        LampMaterial.SetColor(GeneratorsStatusMaterial, capacity != 0 ? StatusColors.Green : StatusColors.Red);
        // A missing manager gives null, which is not true, so the lamp is red.
        LampMaterial.SetColor(FuelTanksStatusMaterial, _powerManager?.HasFuel() == true ? StatusColors.Green : StatusColors.Red);
    }
}
