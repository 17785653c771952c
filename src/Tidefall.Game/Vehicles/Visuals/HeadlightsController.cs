using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Visuals;

/// <summary>The car's headlights: a light ahead of the car and the lit lamp meshes, on and off together.</summary>
public sealed class HeadlightsController : Component
{
    [TemplateField]
    public Light? Headlight { get; private set; }

    [TemplateField]
    public SceneObject? HeadlightGo { get; private set; }

    public void TurnOn() => Set(true);

    public void TurnOff() => Set(false);

    private void Set(bool on)
    {
        Headlight?.SceneObject.SetActive(on);
        HeadlightGo?.SetActive(on);
    }
}
