/*
 * Supplies what a plain lamp adds to PowerLampViewComponent: turning on lights it in OnColor,
 * white unless the template sets another, and its panel opens through PartPanel with the consumer
 * as the model.
 */
using Tidefall.Host.Mathematics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A plain lamp, lit in its one colour.</summary>
public sealed class LightPowerConsumerViewComponent : PowerLampViewComponent
{
    public const string PanelName = "PowerConsumerPanel";

    [TemplateField]
    public Color OnColor { get; private set; } = Color.White;

    public override void TurnOn() => Light(OnColor);

    protected override void OpenPanel(object? consumer) => PartPanel.Open(Game, PanelName, PanelConfiguration, consumer);
}
