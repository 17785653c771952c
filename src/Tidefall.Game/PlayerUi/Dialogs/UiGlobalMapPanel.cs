using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Game.World.Map;
using Tidefall.Host.Input;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Dialogs;

/// <summary>
/// "MapPanel" over the global map: for every island outside the map camera's view a marker on the panel's border,
/// turned towards the island. An island behind the camera is first brought just in front of it, so its marker
/// does not show on the mirrored side. M closes the map while the panel is on top; Esc comes through the front end's
/// Esc key, which closes the map rather than only hiding its panel.
/// </summary>
public sealed class UiGlobalMapPanel : UiFullScreenPanelView
{
    public const float Margin = 60f;
    public const string MarkerTemplate = "MapIslandMarker";
    public const string NameTemplate = "MapIslandName";

    private readonly Dictionary<GlobalMapPlaceView, GlobalMapPlaceIconView> _markers = [];
    private readonly Dictionary<GlobalMapPlaceView, UiLabel> _names = [];
    private int _shownFrame = -1;

    public SceneObject? CloseButton { get; set; }

    public float HalfWidth { get; private set; }

    public float HalfHeight { get; private set; }

    public float InsetHalfWidth { get; private set; }

    public float InsetHalfHeight { get; private set; }

    public float HalfDiagonal { get; private set; }

    public IReadOnlyDictionary<GlobalMapPlaceView, GlobalMapPlaceIconView> Markers => _markers;

    /// <summary>The name shown over each island while it is on the screen.</summary>
    public IReadOnlyDictionary<GlobalMapPlaceView, UiLabel> Names => _names;

    private static GlobalMapView? MapView => GlobalWorldController.Instance?.MapView;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        ComputeBounds();
        CreateMarkers();
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += CloseMap;
        Hide();
    }

    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters) => _shownFrame = Engine.Time.FrameCount;

    protected override void OnUpdate(float dt)
    {
        // The M that opened the map earlier in this frame must not close it again.
        if (_shownFrame != Engine.Time.FrameCount && Engine.Input.WasKeyPressed(Key.M) && IsTopView())
        {
            CloseMap();
            return;
        }
        UpdateMarkers();
    }

    public void CloseMap() => GlobalWorldController.Instance?.CloseGlobalMap();

    public void CreateMarkers()
    {
        if (MapView is not { } map) return;
        foreach (var view in map.PlaceViews)
        {
            if (_markers.ContainsKey(view)) continue;
            if (AssetResourcesManager.InstantiateChild(Root, MarkerTemplate)?.GetComponent<GlobalMapPlaceIconView>() is { } marker) _markers.Add(view, marker);
            if (AssetResourcesManager.InstantiateChild(Root, NameTemplate)?.GetComponent<UiLabel>() is { } name)
            {
                name.Text = Localization.Get(view.Place?.Scene.LocalizedName ?? "");
                _names.Add(view, name);
            }
        }
    }

    public void UpdateMarkers()
    {
        if (MapView?.GetMapCamera() is not { } camera) return;
        var screen = Engine.Input.ScreenSize;
        foreach (var (view, marker) in _markers)
        {
            if (!view.IsAlive || !marker.IsAlive) continue;
            var offScreen = UpdateMarker(view.Transform.Position, view.PlaceHalfWidth, marker, camera, screen);
            if (_names.TryGetValue(view, out var name) && name.IsAlive) PlaceName(name, view, offScreen, camera, screen);
        }
    }

    // Over the island's northern half while the island shows, clear of the player's arrow in its middle; an island
    // off the screen has its border marker instead.
    private void PlaceName(UiLabel name, GlobalMapPlaceView view, bool offScreen, Camera camera, Vector2 screenSize)
    {
        name.SceneObject.SetActive(!offScreen);
        if (offScreen) return;
        var at = ToPanel(camera.WorldToScreenPoint(view.Transform.Position + new Vector3(0, 0, view.PlaceHalfHeight / 2f), screenSize), screenSize);
        name.Transform.LocalPosition = new Vector3(at.X, at.Y, name.Transform.LocalPosition.Z);
    }

    public void ComputeBounds()
    {
        if (Root.GetComponent<UiWidget>() is not { } widget) return;
        var rect = widget.LocalRect;
        HalfWidth = rect.Z;
        HalfHeight = rect.W;
        InsetHalfWidth = HalfWidth - Margin;
        InsetHalfHeight = HalfHeight - Margin;
        HalfDiagonal = MathF.Sqrt(InsetHalfWidth * InsetHalfWidth + InsetHalfHeight * InsetHalfHeight);
    }

    /// <summary>
    /// Shows <paramref name="marker"/> on the border when the island at <paramref name="place"/> (of half width
    /// <paramref name="placeHalfWidth"/>) is off screen, else hides it. Screen pixels are mapped onto the panel.
    /// </summary>
    public bool UpdateMarker(Vector3 place, float placeHalfWidth, GlobalMapPlaceIconView marker, Camera camera, Vector2 screenSize)
    {
        var s = ToPanel(camera.WorldToScreenPoint(ClampInFront(place, camera.Transform), screenSize), screenSize);
        var t = ToPanel(camera.WorldToScreenPoint(ClampInFront(place - new Vector3(placeHalfWidth, 0, 0), camera.Transform), screenSize), screenSize);
        var r = MathF.Abs(s.X - t.X);
        var onScreen = -HalfWidth - r < s.X && s.X < HalfWidth + r && -HalfHeight - r < s.Y && s.Y < HalfHeight + r;
        marker.SceneObject.SetActive(!onScreen);
        if (!onScreen) PlaceMarker(s.X, s.Y, marker);
        return !onScreen;
    }

    /// <summary>A point behind the camera moved to just in front of the camera's plane.</summary>
    public static Vector3 ClampInFront(Vector3 point, Transform camera)
    {
        var v = point - camera.Position;
        var forward = camera.Forward;
        if (v.LengthSquared() < 1e-12f || Vector3.Dot(forward, Vector3.Normalize(v)) > 0) return point;
        return camera.Position + v - forward * Vector3.Dot(forward, v) * 1.01f;
    }

    /// <summary>On the inset border in the island's direction, the marker's icon turned to point at it.</summary>
    public void PlaceMarker(float x, float y, GlobalMapPlaceIconView marker)
    {
        var d = new Vector2(x, y);
        d = d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.UnitY;
        var a = d.X * HalfDiagonal;
        var b = d.Y * HalfDiagonal;
        if (MathF.Abs(a) > InsetHalfWidth)
        {
            var k = InsetHalfWidth / MathF.Abs(a);
            (a, b) = (a * k, b * k);
        }
        else if (MathF.Abs(b) > InsetHalfHeight)
        {
            var k = InsetHalfHeight / MathF.Abs(b);
            (a, b) = (a * k, b * k);
        }
        (a, b) = KeepClearOfCloseButton(a, b, marker);
        marker.Transform.LocalPosition = new Vector3(a, b, marker.Transform.LocalPosition.Z);
        var angle = MathF.Acos(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI;
        if (d.X > 0) angle = -angle;
        marker.SetIconAngle(MathUtils.WrapAngle(angle));
    }

    /// <summary>A marker that would sit on the Close button slides along its border edge to just past the button.</summary>
    private (float X, float Y) KeepClearOfCloseButton(float x, float y, GlobalMapPlaceIconView marker)
    {
        if (CloseButton?.GetComponent<UiWidget>() is not { } button || !CloseButton.ActiveInHierarchy) return (x, y);
        var half = marker.GetComponent<UiWidget>() is { } m ? new Vector2(m.Width, m.Height) / 2f : Vector2.Zero;
        var centre = Root.Transform.InverseTransformPoint(button.WorldCenter);
        var extent = new Vector2(button.Width, button.Height) / 2f + half;
        if (MathF.Abs(x - centre.X) >= extent.X || MathF.Abs(y - centre.Y) >= extent.Y) return (x, y);
        // Along a side edge it moves up or down past the button's inner end; along the top or bottom, sideways.
        return MathF.Abs(x) >= InsetHalfWidth - 0.5f
            ? (x, centre.Y - MathF.Sign(centre.Y) * extent.Y)
            : (centre.X - MathF.Sign(centre.X) * extent.X, y);
    }

    private bool IsTopView()
    {
        var roots = OwningScreen?.OpenRoots;
        if (roots == null) return true;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (roots[i].IsShownFlag && roots[i].IsAlive) return ReferenceEquals(roots[i], this);
        }
        return false;
    }

    /// <summary>Screen pixels (from the top left) to panel units with the centre at the origin and y up.</summary>
    private Vector2 ToPanel(Vector3 screen, Vector2 screenSize) =>
        new((screen.X / screenSize.X - 0.5f) * 2f * HalfWidth, (0.5f - screen.Y / screenSize.Y) * 2f * HalfHeight);
}
