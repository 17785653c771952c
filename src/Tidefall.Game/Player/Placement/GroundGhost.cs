using System.Numerics;
using Tidefall.Game.Buildings;
using Tidefall.Game.Buildings.Farming;
using Tidefall.Game.Buildings.GroundPlacement;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Hands;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Placement;

/// <summary>
/// The ghost of a ground-placed object, held by the new-object placer and by the mover: a place selector, or the
/// garden bed's farming ghost, which tests itself and is placed where its test put it.
/// </summary>
public sealed class GroundGhost
{
    private GroundGhost(SceneObject obj, GroundPlacementRuntimePlaceSelector? selector, FarmingPlacementController? farming)
    {
        Object = obj;
        Selector = selector;
        Farming = farming;
    }

    public SceneObject Object { get; }

    public GroundPlacementRuntimePlaceSelector? Selector { get; }

    public FarmingPlacementController? Farming { get; }

    public Vector3 Position => Object.Transform.Position;

    public Vector3 EulerAngles => Object.Transform.EulerAngles;

    /// <summary>The template's ghost at the carry point, started; null when the template names no ghost.</summary>
    public static GroundGhost? Create(EntityTemplate? template, IPlacementView? view, bool grid, BaseHandsController? hands)
    {
        if (PlacementItems.CreateGhost(template) is not { } obj) return null;
        if (hands != null) hands.CurrentWeaponObject = obj;
        if (view != null) obj.Transform.Position = view.CarryPoint;
        var selector = obj.GetComponent<GroundPlacementRuntimePlaceSelector>();
        var farming = selector == null ? obj.GetComponent<FarmingPlacementController>() : null;
        if (selector != null)
        {
            selector.View = view;
            selector.Init();
            selector.SnapToConstructions = grid;
        }
        farming?.Activate(view);
        return new GroundGhost(obj, selector, farming);
    }

    public void Tick(float dt) => Selector?.Tick(dt);

    /// <summary>The free and the quarter turn of the rotate inputs; false for any other command.</summary>
    public bool Turn(IItemButtonCommand command)
    {
        switch (command)
        {
            case RotatePlacementCommand rotate:
                Rotate(rotate.Value);
                return true;
            case PlacementToggleCommand toggle:
                RotateSnap(toggle.Value);
                return true;
            default:
                return false;
        }
    }

    public void Rotate(float degrees) => Selector?.Rotate(degrees);

    public void RotateSnap(bool forward) => Selector?.RotateSnap(forward);

    public void SetGrid(bool on)
    {
        if (Selector != null) Selector.SnapToConstructions = on;
    }

    public bool IsPlaceValid() => Selector?.IsPlaceValid() ?? Farming?.TryPlace() ?? false;

    public void Destroy()
    {
        if (Object.IsAlive) Object.Destroy();
    }
}
