/*
 * Colours the oven's lamp from the power state of the consumer on the same entity, and opens the
 * oven's panel when a player starts an interaction. OnBind caches the consumer's data and paints
 * the lamp once, so it is right before the first event arrives. Later events repaint it from that
 * cached data until OnUnbind drops the reference.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The oven's status lamp shows whether its heater has power; a tap opens the oven's panel.</summary>
public sealed class ElectricOvenViewComponent : EntityViewComponent
{
    public const string PanelName = "ElectricOvenPanel";
    public const string PanelConfiguration = "electric_oven_panel";

    private readonly GameContext _game = GameContext.Current;
    private PowerConsumerDataComponent? _consumer;

    [TemplateField]
    public MaterialLink? OnOffStatusMaterial { get; private set; }

    [TemplateField]
    public Color EnabledButtonColor { get; private set; } = new(0, 1, 0, 1);

    [TemplateField]
    public Color DisabledButtonColor { get; private set; } = new(0.5f, 0.5f, 0.5f, 1);

    protected override void OnBind()
    {
        _consumer = Entity!.GetDataComponent<PowerConsumerDataComponent>();
        SetStatusLamp();
        Subscribe(InteractionEvents.PlayerStartInteraction, _ => PartPanel.Open(_game, PanelName, PanelConfiguration, Entity, ElectricityEvents.EntityParameter));
        // The payload is ignored because the switch raises this event too; the consumer stores its
        // new state before raising it, so the cached data is already current.
        Subscribe(ElectricityEvents.WorkStateChanged, _ => SetStatusLamp());
    }

    protected override void OnUnbind() => _consumer = null;

    /// <summary>
    /// Without a bound consumer the comparison is false and the lamp takes the disabled colour.
    /// </summary>
    public void SetStatusLamp() =>
        LampMaterial.SetColor(OnOffStatusMaterial, _consumer?.PowerState == DevicePowerState.HasPower ? EnabledButtonColor : DisabledButtonColor);
}
