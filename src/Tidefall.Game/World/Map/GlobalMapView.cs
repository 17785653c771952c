using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Level.Zones;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.World.Map;

/// <summary>
/// The global map: a miniature of the archipelago in the permanent scene, far from every level. One island view per
/// map place, markers for the player, the dropped bags, the vehicles and the explored animal zones; shown with its
/// camera, clouds and panel while open.
/// </summary>
public sealed class GlobalMapView : Component, IEventBusListener
{
    public const string PlayerMarkerTemplate = "MapPlayer";
    public const string BagMarkerTemplate = "MapPlayerBag";

    private readonly List<GlobalMapPlaceView> _placeViews = [];
    private readonly List<GlobalMapBackpackView> _bagMarkers = [];
    private readonly List<GlobalMapVehicleView> _vehicleMarkers = [];
    private readonly List<GlobalMapAnimalsZoneView> _animalZoneMarkers = [];
    private readonly GameContext _game = GameContext.Current;
    private GlobalWorldController? _owner;
    private GlobalEntitiesRegistry? _entities;
    private MapCloudsManager? _clouds;
    private bool _initializedOnce;

    public SceneObject? MapRoot { get; set; }

    public SceneObject? MapLocationsRoot { get; set; }

    public SceneObject? MapObjectsRoot { get; set; }

    public GlobalMapCameraView? CameraView { get; set; }

    public bool IsOpen { get; private set; }

    public GlobalMapPanelOpener? PanelOpener { get; private set; }

    public GlobalMapPlayerView? PlayerMarker { get; private set; }

    public IReadOnlyList<GlobalMapPlaceView> PlaceViews => _placeViews;

    public IReadOnlyList<GlobalMapBackpackView> BagMarkers => _bagMarkers;

    public IReadOnlyList<GlobalMapVehicleView> VehicleMarkers => _vehicleMarkers;

    public IReadOnlyList<GlobalMapAnimalsZoneView> AnimalZoneMarkers => _animalZoneMarkers;

    public MapCloudsManager? Clouds => _clouds;

    /// <summary>At every world build; the camera and the clouds are set up on the first only.</summary>
    public void Init(GlobalWorldController owner)
    {
        _owner = owner;
        if (!_initializedOnce)
        {
            _clouds = GetComponentInChildren<MapCloudsManager>(true);
            _clouds?.Init();
            CameraView?.Init(owner);
            if (MapRoot != null) MapLayer.Apply(MapRoot);
        }
        _placeViews.Clear();
        _bagMarkers.Clear();
        _vehicleMarkers.Clear();
        _animalZoneMarkers.Clear();
        CreatePlayerMarker(owner.BuiltPlayerEntity);
        CreatePlaceViews(owner.Places);
        SubscribeEntities(owner.Entities);
        MapRoot?.SetActive(false);
        PanelOpener = new GlobalMapPanelOpener();
        _initializedOnce = true;
    }

    public void Open()
    {
        if (IsOpen) return;
        MapRoot?.SetActive(true);
        _clouds?.Show();
        CenterCameraOnPlayer();
        PanelOpener?.Open();
        EventBusController.GetInstance().Subscribe(Topic.Camera, this);
        IsOpen = true;
    }

    public void Close()
    {
        if (!IsOpen) return;
        EventBusController.GetInstance().Unsubscribe(Topic.Camera, this);
        CameraView?.TouchControl?.Disable();
        _clouds?.Hide();
        MapRoot?.SetActive(false);
        PanelOpener?.Hide();
        IsOpen = false;
    }

    /// <summary>The clouds drift while open; the player's arrow shows unless a vehicle's marker stands for the player.</summary>
    public void Tick(float dt)
    {
        if (IsOpen) _clouds?.Tick(dt);
        if (_game.LevelPlayer is { } player) PlayerMarker?.SetVisible(!player.IsInControlUnit);
    }

    public void Dispose()
    {
        UnsubscribeEntities();
        if (PlayerMarker != null) PlayerMarker.SceneObject.Destroy();
        PlayerMarker = null;
        foreach (var view in _placeViews) view.SceneObject.Destroy();
        foreach (var marker in _bagMarkers) marker.SceneObject.Destroy();
        foreach (var marker in _vehicleMarkers) marker.SceneObject.Destroy();
        foreach (var marker in _animalZoneMarkers) marker.SceneObject.Destroy();
        _placeViews.Clear();
        _bagMarkers.Clear();
        _vehicleMarkers.Clear();
        _animalZoneMarkers.Clear();
        PanelOpener?.Close();
        PanelOpener = null;
    }

    /// <summary>
    /// A scene position on the map: the offset from the place's map rectangle, scaled by the island's width on the map
    /// over the rectangle's width, from the island's view. The height is dropped. Zero without a place view.
    /// </summary>
    public Vector3 LocalToMapPosition(Vector3 position, GlobalMapPlace place)
    {
        if (FindPlaceView(place) is not { } view) return Vector3.Zero;
        var r = place.MapBounds;
        var s = (view.Collider?.Size.X ?? 0f) / r.Width;
        var v = view.Transform.LocalPosition;
        return new Vector3((position.X - r.X) * s + v.X, 0f, (position.Z - r.Y) * s + v.Z);
    }

    public GlobalMapPlaceView? FindPlaceView(GlobalMapPlace? place)
    {
        foreach (var view in _placeViews)
        {
            if (ReferenceEquals(view.Place, place)) return view;
        }
        return null;
    }

    public void AddBagMarker(GlobalBagEntity bag)
    {
        if (bag.Place is not { } place || !place.Scene.HasGlobalMapView) return;
        if (!CanPlace(place, "bag")) return;
        if (CreateMarker<GlobalMapBackpackView>(BagMarkerTemplate, bag, place) is { } marker) _bagMarkers.Add(marker);
    }

    public void AddVehicleMarker(GlobalVehicleEntity vehicle)
    {
        if (vehicle.Place is not { } place || vehicle.Template?.MapPrefab is not { Length: > 0 } template || !CanPlace(place, "vehicle")) return;
        if (CreateMarker<GlobalMapVehicleView>(template, vehicle, place) is { } marker) _vehicleMarkers.Add(marker);
    }

    /// <summary>The zone lies in the current level, the place of the player.</summary>
    public void AddAnimalsZone(ExploreAnimalsZone zone)
    {
        var obj = Instantiate(zone.MapMarkerTemplate);
        if (obj?.GetComponent<GlobalMapAnimalsZoneView>() is not { } marker) return;
        marker.Init(this);
        if (_owner?.BuiltPlayerEntity.Place is { } place) obj.Transform.LocalPosition = LocalToMapPosition(zone.Transform.Position, place);
        _animalZoneMarkers.Add(marker);
    }

    public void RemoveAnimalsZones()
    {
        for (var i = _animalZoneMarkers.Count - 1; i >= 0; i--)
        {
            _animalZoneMarkers[i].SceneObject.Destroy();
            _animalZoneMarkers.RemoveAt(i);
        }
    }

    public Camera? GetMapCamera() => CameraView?.Camera;

    public Vector3 GetCameraPosition() => CameraView?.LocalPosition ?? Vector3.Zero;

    /// <summary>
    /// The camera moves inside the map's own frame, as the islands and markers do, so the map's place in the world
    /// (far from every level) is not added.
    /// </summary>
    public void CenterCameraOnPlayer()
    {
        if (CameraView == null || _owner?.BuiltPlayerEntity is not { Place: { } place } player || FindPlaceView(place) == null) return;
        CameraView.MoveTo(LocalToMapPosition(player.LocalPosition, place));
    }

    /// <summary>The map panel went full screen: the map camera takes the touches.</summary>
    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name == EventBusNames.Camera.FullScreenPanelMode && message.Payload is true) CameraView?.TouchControl?.Enable();
    }

    private void CreatePlayerMarker(GlobalPlayerEntity player)
    {
        var obj = Instantiate(PlayerMarkerTemplate);
        PlayerMarker = obj?.GetComponent<GlobalMapPlayerView>();
        if (PlayerMarker == null) return;
        PlayerMarker.Init(this);
        PlayerMarker.Bind(player);
    }

    private void CreatePlaceViews(GlobalMapPlacesRegistry places)
    {
        foreach (var place in places.Places)
        {
            if (string.IsNullOrEmpty(place.Scene.PrefabName)) continue;
            var obj = AssetResourcesManager.InstantiateChild(MapLocationsRoot, place.Scene.PrefabName);
            if (obj == null) continue;
            MapLayer.Apply(obj);
            if (obj.GetComponent<GlobalMapPlaceView>() is not { } view)
            {
                Log.Error($"{place.Scene.PrefabName}: no GlobalMapPlaceView on the map island of {place.Scene.SceneName}");
                obj.Destroy();
                continue;
            }
            obj.Transform.LocalPosition = new Vector3(place.Scene.MapPosition.X, 0f, place.Scene.MapPosition.Y);
            view.Init(place);
            _placeViews.Add(view);
        }
    }

    private void SubscribeEntities(GlobalEntitiesRegistry entities)
    {
        UnsubscribeEntities();
        _entities = entities;
        foreach (var bag in entities.Bags.Bags) AddBagMarker(bag);
        entities.Bags.Added += AddBagMarker;
        foreach (var car in entities.Vehicles.Cars) AddVehicleMarker(car);
        foreach (var boat in entities.Vehicles.Boats) AddVehicleMarker(boat);
        entities.Vehicles.Added += AddVehicleMarker;
    }

    private void UnsubscribeEntities()
    {
        if (_entities == null) return;
        _entities.Bags.Added -= AddBagMarker;
        _entities.Vehicles.Added -= AddVehicleMarker;
        _entities = null;
    }

    // A place that holds something but has no island on the map cannot place it: no marker, and a line that says why.
    private bool CanPlace(GlobalMapPlace place, string what)
    {
        if (FindPlaceView(place) != null) return true;
        Log.Error($"ScenesData.json: {place.Scene.SceneName}: PrefabName: no island on the global map, so a {what} there gets no marker");
        return false;
    }

    private T? CreateMarker<T>(string template, GlobalEntity entity, GlobalMapPlace place) where T : GlobalMapEntityView
    {
        var obj = Instantiate(template);
        if (obj?.GetComponent<T>() is not { } marker) return null;
        obj.Transform.LocalPosition = LocalToMapPosition(entity.LocalPosition, place);
        marker.Bind(entity);
        marker.Init(this);
        return marker;
    }

    private SceneObject? Instantiate(string template)
    {
        var obj = AssetResourcesManager.InstantiateChild(MapObjectsRoot, template);
        if (obj != null) MapLayer.Apply(obj);
        return obj;
    }
}
