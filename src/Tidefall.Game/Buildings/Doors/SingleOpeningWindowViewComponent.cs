/*
 * Moves a window's sash between the local position it had at creation and that position plus
 * Shift. OnViewCreated records the start, OnBind ties the window's events to the two ends, and
 * Move slides or jumps there depending on the seconds given.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>Slides a window's sash by its shift and back.</summary>
public sealed class SingleOpeningWindowViewComponent : EntityViewComponent
{
    public const float MoveSeconds = 0.75f;

    /// <summary>
    /// The shut position, from which both ends are worked out: a start of (0, 1, 0) and a Shift of
    /// (0, 0.5, 0) open at (0, 1.5, 0).
    /// </summary>
    private Vector3 _start;
    private Tween? _tween;

    [TemplateField]
    public Transform? MovingPart { get; private set; }

    [TemplateField]
    public Vector3 Shift { get; private set; }

    /// <summary>
    /// This has to be read before the first Move; read from an open sash, it would add Shift twice.
    /// </summary>
    protected override void OnViewCreated() => _start = MovingPart?.LocalPosition ?? Vector3.Zero;

    protected override void OnBind()
    {
        Subscribe(DoorEvents.WindowOpen, _ => Move(_start + Shift, MoveSeconds));
        Subscribe(DoorEvents.WindowClosed, _ => Move(_start, MoveSeconds));
        Subscribe(DoorEvents.WindowInstantOpen, _ => Move(_start + Shift, 0));
        // Views bind after the restore's instant-open event, so a window loaded open is set here.
        Move(GetLogicComponent<SingleOpeningWindowLogicComponent>() is { IsOpened: true } ? _start + Shift : _start, 0);
    }

    protected override void OnUnbind() => _tween?.Kill();

    private void Move(Vector3 to, float seconds)
    {
        if (MovingPart == null) return;
        // Stops a slide still under way, which would otherwise pull the sash towards the old
        // target.
        _tween?.Kill();
        _tween = null;
        if (seconds > 0) _tween = MovingPart.TweenMoveLocal(to, seconds);
        else MovingPart.LocalPosition = to;
    }
}
