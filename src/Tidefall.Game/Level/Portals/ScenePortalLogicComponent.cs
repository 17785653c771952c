using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.World;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Level.Portals;

/// <summary>Using the portal asks the world for a travel to its place; no cost, condition or confirmation.</summary>
public sealed class ScenePortalLogicComponent : EntityLogicComponent
{
    public const string NoPlaceMessage = "Scene portal leads to no map place: ";

    private ScenePortalDataComponent? _data;

    protected override void Restore() => _data = Entity!.GetDataComponent<ScenePortalDataComponent>();

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionEvents.PlayerStartInteraction)) Travel();
    }

    /// <summary>A place name that matches no map place is logged, and the player stays.</summary>
    public void Travel()
    {
        var world = GlobalWorldController.Instance;
        var placeName = _data?.PlaceName ?? "";
        var place = world?.Places.FindPlace(placeName);
        if (world == null || place == null)
        {
            Log.Error(NoPlaceMessage + placeName);
            return;
        }
        world.RequestTravel(place, _data!.AfterTeleportPosition, new Vector3(0, _data.AfterTeleportRotationY, 0), null);
    }
}
