/*
 * Covers the global map view against a small world: place views, markers, opening and closing, and
 * disposal. The constructor calls Init on the map, so entities that a test adds later reach it
 * through the world's registries. Scene positions come out as map positions by the island's scale,
 * and the same expected values recur throughout. Map, registries and input manager work together
 * here: opening shows the map and lets markers follow, while a camera event decides who receives
 * touches.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level.Zones;
using Tidefall.Game.Vehicles;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Tests.World.Map;

public sealed class GlobalMapViewTests : IDisposable
{
    private readonly MapWorldFixture _t = new();

    public GlobalMapViewTests() => _t.Map.Init(_t.World);

    public void Dispose() => _t.Dispose();

    private GlobalBagEntity Bag(string scene, Vector3 position)
    {
        var bag = new GlobalBagEntity(_t.World);
        // The bag gets its place and position before it joins the registry, because adding it is
        // what makes the map create and position a marker.
        bag.Init(_t.Place(scene), position, Array.Empty<ItemHolder>());
        _t.World.Entities!.Bags.Add(bag);
        return bag;
    }

    [Fact]
    public void A_scene_position_is_scaled_by_the_island_width_over_the_map_width_and_loses_its_height()
    {
        // The island view is 40 wide over a scene of 400, a factor of 0.1, so 300 and 400 become
        // 30 and 40.
        Assert.Equal(new Vector3(30, 0, 40), _t.Map.LocalToMapPosition(new Vector3(300, 5, 400), _t.Place("Island")));
    }

    [Fact]
    public void Init_makes_a_view_for_each_place_with_an_island_the_player_marker_and_leaves_the_map_hidden()
    {
        // Of the three places just the island yields a view: the bunker declines a map view and
        // the reef has no island template.
        var view = Assert.Single(_t.Map.PlaceViews);
        Assert.Same(_t.Place("Island"), view.Place);
        Assert.Equal(new Vector3(10, 0, 20), view.Transform.LocalPosition);
        Assert.Equal(30, view.SceneObject.Layer);
        Assert.NotNull(_t.Map.PlayerMarker);
        Assert.False(_t.Map.MapRoot!.ActiveSelf);
        Assert.False(_t.Map.IsOpen);
    }

    [Theory]
    [InlineData("Island", true, false)]
    [InlineData("Bunker", false, false)]
    [InlineData("Reef", false, true)]
    public void A_bag_dropped_while_the_map_is_closed_gets_a_marker_only_where_the_map_can_show_it(string scene, bool marked, bool logged)
    {
        // Errors are counted as a difference, so those logged earlier, while the map was being set
        // up, do not matter.
        var errors = _t.Bed.Errors.Count();
        Bag(scene, new Vector3(300, 1, 400));

        Assert.Equal(marked ? 1 : 0, _t.Map.BagMarkers.Count);
        if (marked) Assert.Equal(new Vector3(30, 0, 40), _t.Map.BagMarkers[0].Transform.LocalPosition);
        Assert.Equal(logged ? 1 : 0, _t.Bed.Errors.Count() - errors);
    }

    [Fact]
    public void A_vehicle_bought_in_play_gets_its_marker_which_goes_with_the_vehicle_and_a_bag_marker_with_its_bag()
    {
        var boat = new GlobalBoatEntity(_t.World);
        // The boat is initialised with its place and template before it is added, since its marker
        // needs both the position and the map prefab.
        boat.InitNew(_t.Place("Island"), new Vector3(100, 0, 200), new VehicleTemplate(JsonNode.Parse("""{ "name": "boat", "vehicle_type": "Boat", "map_prefab": "boat_marker" }""")), "");
        _t.World.Entities!.Vehicles.Add(boat);
        var bag = Bag("Island", Vector3.Zero);
        var marker = Assert.Single(_t.Map.VehicleMarkers);
        Assert.Equal(new Vector3(10, 0, 20), marker.Transform.LocalPosition);

        boat.Destroy();
        _t.World.Entities.Bags.Remove(bag);
        Assert.False(marker.IsAlive);
        // The dead marker can still be reached in the list, so code that walks BagMarkers has to
        // check IsAlive.
        Assert.False(_t.Map.BagMarkers[0].IsAlive);
    }

    [Fact]
    public void Open_and_close_are_idempotent_and_markers_follow_their_entity_only_while_open()
    {
        var player = _t.World.PlayerEntity!;
        var marker = _t.Map.PlayerMarker!;
        player.SetLocalTransform(new Vector3(300, 0, 400), new Vector3(0, 90, 0));
        player.ManualUpdate(0.1f);
        // The map is closed, so the update moves the entity but leaves the marker at its initial
        // zero position.
        Assert.Equal(Vector3.Zero, marker.Transform.LocalPosition);

        _t.Map.Open();
        _t.Map.Open();
        Assert.True(_t.Map.IsOpen);
        Assert.True(_t.Map.MapRoot!.ActiveSelf);
        Assert.True(_t.Map.Clouds!.IsActive);
        // The entity's update event carries the pose to the marker, so the player is updated again
        // once the map is open.
        player.ManualUpdate(0.1f);
        Assert.Equal(new Vector3(30, 0, 40), marker.Transform.LocalPosition);
        Assert.Equal(90, marker.Transform.LocalEulerAngles.Y, 3);

        _t.Map.Close();
        _t.Map.Close();
        Assert.False(_t.Map.IsOpen);
        Assert.False(_t.Map.MapRoot.ActiveSelf);
        Assert.False(_t.Map.Clouds.IsActive);
    }

    [Fact]
    public void Opening_centres_the_camera_on_the_player_and_only_a_full_screen_switch_on_hands_it_the_touches()
    {
        var touch = InputManager.GetInstance().GetTouch();
        _t.Map.Open();
        // The player stands at the island's map origin (10, 0, 20); the camera keeps its height 30, 10 above its lowest.
        Assert.Equal(new Vector3(10, 30, 20 - 10 / 1.7320509f), _t.CameraView.LocalPosition);

        var bus = EventBusController.GetInstance();
        bus.Publish(new EventBusMessage(Topic.Camera, EventBusNames.Camera.FullScreenPanelMode, false));
        // Opening the map does not by itself take the touches, and a message carrying false leaves
        // the receiver empty. The message carrying true hands them over, and Close must give them
        // up again.
        Assert.Null(touch.Receiver);
        bus.Publish(new EventBusMessage(Topic.Camera, EventBusNames.Camera.FullScreenPanelMode, true));
        Assert.Same(_t.CameraView.TouchControl, touch.Receiver);

        _t.Map.Close();
        Assert.Null(touch.Receiver);
    }

    [Fact]
    public void Dispose_removes_every_marker_and_view_and_a_new_world_build_makes_them_again()
    {
        Bag("Island", Vector3.Zero);
        // The view is kept in a local because Dispose empties the list, and the test still has to
        // see that the object itself was destroyed.
        var island = _t.Map.PlaceViews[0];
        _t.Map.Dispose();
        Assert.False(island.IsAlive);
        Assert.Empty(_t.Map.PlaceViews);
        Assert.Empty(_t.Map.BagMarkers);
        Assert.Null(_t.Map.PlayerMarker);

        _t.Map.Init(_t.World);
        Assert.Single(_t.Map.PlaceViews);
        // Disposal clears the markers but not the world's registry, so the second Init finds the
        // same bag and marks it again.
        Assert.Single(_t.Map.BagMarkers);
        Assert.Equal(5, _t.Map.Clouds!.Clouds.Count);
    }

    [Fact]
    public void An_explored_animal_zone_is_marked_where_it_lies_in_the_players_island_until_the_level_is_left()
    {
        _t.Bed.Host.Engine.Templates.Register("test/zone", """{ "name": "zone", "components": [ { "type": "ExploreAnimalsZone", "mapMarkerTemplate": "MapAnimalsZone" } ] }""");
        var zone = _t.Bed.Host.Engine.Templates.Instantiate("test/zone").GetComponent<ExploreAnimalsZone>()!;
        // The zone has a scene position but no place of its own, so the map scales it with the
        // island where the player stands: 300 and 400 become 30 and 40.
        zone.Transform.Position = new Vector3(300, 3, 400);

        _t.Map.AddAnimalsZone(zone);
        var marker = Assert.Single(_t.Map.AnimalZoneMarkers);
        Assert.Equal(new Vector3(30, 0, 40), marker.Transform.LocalPosition);

        _t.Map.RemoveAnimalsZones();
        Assert.Empty(_t.Map.AnimalZoneMarkers);
        Assert.False(marker.IsAlive);
    }
}
