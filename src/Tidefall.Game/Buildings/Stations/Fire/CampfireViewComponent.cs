using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The campfire's fire, and the food on it while a batch cooks (shown from the next start after a load).</summary>
public sealed class CampfireViewComponent : FireStationViewComponent
{
    public SceneObject? Meat { get; set; }

    protected override void OnBind()
    {
        base.OnBind();
        if (Meat != null) ConversionLook.ShowWhileConverting(this, Meat);
    }
}
