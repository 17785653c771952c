/*
 * Animates both leaves in answer to the sliding door events. The closed pose is captured once when
 * the view is created, and every target is worked out from it, so repeated moves do not drift.
 * Slide and Place both kill the running sequence first, because two writers would otherwise pull
 * the same leaves to different places.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>Slides two leaves apart along a local shift and back together.</summary>
public sealed class AutomaticSlidingDoorViewComponent : EntityViewComponent
{
    public const float SlideSeconds = 1f;

    private Vector3 _leftStart;
    private Vector3 _rightStart;
    private Sequence? _sequence;

    [TemplateField]
    public Transform? LeftDoorLeaf { get; private set; }

    [TemplateField]
    public Transform? RightDoorLeaf { get; private set; }

    [TemplateField]
    public Vector3 LocalShift { get; private set; }

    protected override void OnViewCreated()
    {
        // This must be read before anything moves the leaves, or an open pose would be taken for
        // the closed one.
        _leftStart = LeftDoorLeaf?.LocalPosition ?? Vector3.Zero;
        _rightStart = RightDoorLeaf?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnBind()
    {
        // The leaves move in opposite directions: with LocalShift (0.8, 0, 0) the left goes 0.8
        // along X and the right -0.8.
        Subscribe(DoorEvents.SlidingDoorOpen, _ => Slide(_leftStart + LocalShift, _rightStart - LocalShift, Ease.InOutQuad));
        Subscribe(DoorEvents.SlidingDoorClosed, _ => Slide(_leftStart, _rightStart, null));
        Subscribe(DoorEvents.SlidingDoorInstantOpen, _ => Place(_leftStart + LocalShift, _rightStart - LocalShift));
        // Views bind after the restore's instant-open event, so a door loaded open is set here.
        if (GetLogicComponent<AutomaticSlidingDoorLogicComponent>() is { IsOpened: true }) Place(_leftStart + LocalShift, _rightStart - LocalShift);
        else Place(_leftStart, _rightStart);
    }

    protected override void OnUnbind() => _sequence?.Kill();

    private void Slide(Vector3 left, Vector3 right, Ease? ease)
    {
        _sequence?.Kill();
        _sequence = TweenShortcuts.Sequence(SceneObject.Engine);
        Join(LeftDoorLeaf, left, ease);
        Join(RightDoorLeaf, right, ease);
    }

    private void Join(Transform? leaf, Vector3 to, Ease? ease)
    {
        // A missing leaf is skipped, so a door with one leaf still slides.
        if (leaf == null) return;
        var tween = leaf.TweenMoveLocal(to, SlideSeconds);
        // With no ease given, as when closing, the tween keeps its own default.
        if (ease is { } e) tween.SetEase(e);
        _sequence!.Join(tween);
    }

    private void Place(Vector3 left, Vector3 right)
    {
        _sequence?.Kill();
        _sequence = null;
        if (LeftDoorLeaf != null) LeftDoorLeaf.LocalPosition = left;
        if (RightDoorLeaf != null) RightDoorLeaf.LocalPosition = right;
    }
}
