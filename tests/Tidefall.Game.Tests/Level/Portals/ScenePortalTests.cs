/*
 * Checks that using a portal entity turns its placed properties into a pending travel on the world
 * controller. The constructor registers that controller with a single known place, Bunker, which
 * must be there before a portal is used. Use creates a portal, restores it and raises the player's
 * interaction; the tests then read the pending travel or the logged errors.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Level.Portals;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.World;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Level.Portals;

public sealed class ScenePortalTests : IDisposable
{
    private const string Portal = """
        { "name": "hatch", "components": [
          { "type": "EntityController", "templateName": "bunker_hatch" },
          { "type": "ScenePortalDataComponent" }, { "type": "ScenePortalLogicComponent" } ] }
        """;

    /// <summary>
    /// Three entries share one prefab and differ only in their properties: a complete block, a
    /// block whose place is not registered, and an explicit null.
    /// </summary>
    private const string PlacedObjects = """
        { "test": {
          "bunker_hatch": { "prefab": "hatch", "properties": { "scene_portal_properties": {
            "global_map_place_name": "Bunker", "after_teleport_position": [4, 1, -6], "after_teleport_rotation_y": 90 } } },
          "broken_hatch": { "prefab": "hatch", "properties": { "scene_portal_properties": { "global_map_place_name": "Nowhere" } } },
          "plain_hatch": { "prefab": "hatch", "properties": { "scene_portal_properties": null } } } }
        """;

    private readonly EntityFixture _bed = new([("hatch", Portal)], PlacedObjects);
    private readonly GlobalWorldController _world;
    private readonly GlobalMapPlace _bunker;

    public ScenePortalTests()
    {
        _world = new SceneObject(_bed.Host.Engine, "GlobalWorldController").AddComponent<GlobalWorldController>();
        _world.RegisterInstance();
        _world.Places = new GlobalMapPlacesRegistry([new SceneData(JsonNode.Parse("""{ "SceneName": "Bunker", "Type": "Static", "MapBounds": { "center_x": 0, "center_y": 0, "width": 200, "height": 200 } }"""))]);
        // Kept so that the expected travel can name the same place object that the portal's lookup
        // finds.
        _bunker = _world.Places.FindPlace("Bunker")!;
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The entity is restored before the event is raised, so its logic is in place to answer it.
    /// </summary>
    private EntityController Use(string template)
    {
        var entity = _bed.Create(template);
        _bed.Registry.RestoreNewEntities();
        entity.RaiseEvent(InteractionEvents.PlayerStartInteraction);
        return entity;
    }

    [Fact]
    public void Every_use_requests_a_travel_to_the_place_with_the_arrival_pose_and_no_vehicle()
    {
        Use("bunker_hatch");
        // The single stored angle of 90 becomes the Y part of a full rotation vector, and the last
        // null means that no vehicle travels along.
        Assert.Equal(new PendingTravel(_bunker, new Vector3(4, 1, -6), new Vector3(0, 90, 0), null), _world.PendingTravel);
    }

    [Fact]
    public void A_portal_to_an_unknown_place_logs_and_requests_nothing()
    {
        Use("broken_hatch");
        // A failed lookup leaves no half-filled request behind, and the error carries the unknown
        // name.
        Assert.Null(_world.PendingTravel);
        Assert.Contains(ScenePortalLogicComponent.NoPlaceMessage + "Nowhere", _bed.Errors);
    }

    [Fact]
    public void A_template_without_the_block_leaves_it_absent_with_default_fields()
    {
        var data = _bed.Create("plain_hatch").GetDataComponent<ScenePortalDataComponent>()!;
        // A null block still yields a Properties object, marked as having no data, and the fields
        // read as defaults, so readers need no null check.
        Assert.False(data.Properties!.HasData);
        Assert.Equal(("", Vector3.Zero, 0f), (data.PlaceName, data.AfterTeleportPosition, data.AfterTeleportRotationY));
    }
}
