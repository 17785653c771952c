using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations;

/// <summary>What a station view shows while it works: up at a start and a restore, down when the batch is done.</summary>
public static class ConversionLook
{
    public static void ShowWhileConverting(EntityViewComponent view, SceneObject shown)
    {
        view.Subscribe(ConversionEvents.ConversionStarted, _ => shown.SetActive(true));
        view.Subscribe(ConversionEvents.ConversionRestored, _ => shown.SetActive(true));
        view.Subscribe(ConversionEvents.ConversionFinished, _ => shown.SetActive(false));
    }
}
