/*
 * Passes taps to the switch's logic and colours the line lamp from its state. A tap changes
 * nothing here directly: the logic flips, raises WorkStateChanged, and that event repaints the
 * lamp. The switch reference lives from OnBind to OnUnbind.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A tap flips the switch, a long tap opens its panel; the line lamp shows red without power, green on, grey off.</summary>
public sealed class PowerSwitchViewComponent : EntityViewComponent
{
    public const string PanelName = "PowerSwitchPanel";
    public const string PanelConfiguration = "electric_switch_panel";

    private readonly GameContext _game = GameContext.Current;
    private PowerSwitchLogicComponent? _switch;

    [TemplateField]
    public MaterialLink? LineStatusMaterial { get; private set; }

    protected override void OnBind()
    {
        _switch = GetLogicComponent<PowerSwitchLogicComponent>();
        Subscribe(InteractionEvents.PlayerStartInteraction, _ => _switch?.ToggleOnOff());
        Subscribe(InteractionEvents.PlayerLongTapInteraction, _ => PartPanel.Open(_game, PanelName, PanelConfiguration, _switch));
        // The payload carries only the on/off state, so the refresh reads both states from the
        // switch. A flip can repaint twice, as the unit may then push a new power state.
        Subscribe(ElectricityEvents.WorkStateChanged, _ => RefreshLineLamp());
    }

    protected override void OnUnbind() => _switch = null;

    public void RefreshLineLamp()
    {
        if (_switch == null) return;
        // Power is tested first, so an unpowered line is red whether its switch is on or off.
        var color = _switch.GetPowerState() == DevicePowerState.NoPower ? StatusColors.Red
            : _switch.GetOnOffState() == DeviceOnOffState.OnState ? StatusColors.Green : StatusColors.Grey;
        LampMaterial.SetColor(LineStatusMaterial, color);
    }
}
