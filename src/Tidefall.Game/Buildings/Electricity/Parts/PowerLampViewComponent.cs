using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Level;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>
/// A lamp's light and shade follow its line's power, changed only when the line changes (a view bound later shows
/// its template's state until then); a tap opens the lamp's panel.
/// </summary>
public abstract class PowerLampViewComponent : EntityViewComponent
{
    public const string PanelConfiguration = "rgb_lamp_consumer_panel";

    protected readonly GameContext Game = GameContext.Current;

    [TemplateField]
    public SceneObject? LightObject { get; private set; }

    [TemplateField]
    public MaterialLink? LampMaterialLink { get; private set; }

    [TemplateField]
    public Color OffColor { get; private set; } = new(0.5f, 0.5f, 0.5f, 1);

    protected override void OnBind()
    {
        Subscribe(ElectricityEvents.WorkStateChanged, p =>
        {
            if (p is DevicePowerState.HasPower) TurnOn();
            else TurnOff();
        });
        Subscribe(LevelEntityEvents.ShowUi, OpenPanel);
    }

    public abstract void TurnOn();

    public void TurnOff()
    {
        LightObject?.SetActive(false);
        LampMaterial.SetColor(LampMaterialLink, OffColor);
        LampMaterial.SetPower(LampMaterialLink, 1);
    }

    /// <summary>With the payload of "show_ui", the consumer.</summary>
    protected abstract void OpenPanel(object? consumer);

    protected void Light(Color color)
    {
        LightObject?.SetActive(true);
        LampMaterial.SetColor(LampMaterialLink, color);
        LampMaterial.SetPower(LampMaterialLink, 2);
    }
}
