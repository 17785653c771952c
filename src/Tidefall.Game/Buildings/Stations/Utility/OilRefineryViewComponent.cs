using Tidefall.Game.Entities.Components;
using Tidefall.Host.Animation;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>The refinery works without pause, so its animation starts once, when its view is made.</summary>
public sealed class OilRefineryViewComponent : EntityViewComponent
{
    [TemplateField]
    public Animator? Animator { get; private set; }

    protected override void OnViewCreated() => Animator?.SetTrigger(UtilityStationEvents.WorkTrigger);
}
