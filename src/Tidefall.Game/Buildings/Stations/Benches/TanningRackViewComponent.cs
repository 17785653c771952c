using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>The hide on the rack, up while a batch is working or paused.</summary>
public sealed class TanningRackViewComponent : EntityViewComponent
{
    public SceneObject? Skin { get; set; }

    protected override void OnBind()
    {
        if (Skin == null) return;
        Skin.SetActive(GetLogicComponent<TanningRackComponent>()?.IsTanning ?? false);
        ConversionLook.ShowWhileConverting(this, Skin);
    }
}
