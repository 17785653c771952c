using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A lamp of a chosen colour, kept by the entity's colour saver; a new lamp shines white.</summary>
public sealed class RgbLightPowerConsumerViewComponent : PowerLampViewComponent
{
    public const string PanelName = "RgbLampConsumerPanel";
    public const string ColorName = "rgb_lamp_color";

    private ColorSaverLogicComponent? _colors;

    [TemplateField]
    public List<Color> AllColors { get; private set; } = [];

    protected override void OnBind()
    {
        _colors = GetLogicComponent<ColorSaverLogicComponent>();
        base.OnBind();
    }

    protected override void OnUnbind() => _colors = null;

    public override void TurnOn()
    {
        Light(_colors?.GetColor(ColorName) ?? Color.White);
        ApplyLightColor();
    }

    /// <summary>Stored and shown at once, whatever the power: the next off puts the off colour back.</summary>
    public void SetColor(Color color)
    {
        _colors?.SetColor(color, ColorName);
        LampMaterial.SetColor(LampMaterialLink, color);
        ApplyLightColor();
    }

    // The panel works on the lamp's entity, for its colours as well as its consumer.
    protected override void OpenPanel(object? consumer) => PartPanel.Open(Game, PanelName, PanelConfiguration, Entity);

    private void ApplyLightColor()
    {
        if (LightObject?.GetComponent<Light>() is { } light) light.Color = _colors?.GetColor(ColorName) ?? Color.White;
    }
}
