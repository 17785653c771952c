/*
 * Slides the cabin's doors between their closed places and shifted open ones. OnViewCreated
 * records the closed places, which must exist before OnBind opens the doors, since MoveDoors skips
 * any door without one. Both elevator events end in MoveDoors, which kills the running sequence
 * and builds a new one.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Buildings.Elevator;

/// <summary>Opens the cabin's doors when it stands and shuts them when it moves.</summary>
public sealed class HouseElevatorViewComponent : EntityViewComponent
{
    public const float DoorSeconds = 0.75f;
    public const float OpenPause = 0.25f;

    private readonly List<Vector3> _starts = [];
    private Sequence? _sequence;

    [TemplateField]
    public List<Transform> Doors { get; private set; } = [];

    [TemplateField]
    public List<Vector3> DoorsShift { get; private set; } = [];

    protected override void OnViewCreated()
    {
        _starts.Clear();
        foreach (var door in Doors) _starts.Add(door.LocalPosition);
    }

    protected override void OnBind()
    {
        Subscribe(HouseElevatorEvents.StopMove, _ => OpenDoors());
        Subscribe(HouseElevatorEvents.StartMove, _ => CloseDoors());
        OpenDoors();
    }

    protected override void OnUnbind() => _sequence?.Kill();

    private void OpenDoors() => MoveDoors(true);

    private void CloseDoors() => MoveDoors(false);

    private void MoveDoors(bool open)
    {
        _sequence?.Kill();
        _sequence = TweenShortcuts.Sequence(SceneObject.Engine);
        if (open) _sequence.AppendInterval(OpenPause);
        // Read after the pause is appended, so the doors move together from 0.25 s when opening
        // and from 0 when closing.
        var start = _sequence.Duration;
        for (var i = 0; i < Doors.Count && i < _starts.Count; i++)
        {
            // Targets are built from the recorded start, not the current place, so interrupted
            // moves add up no drift.
            var shift = open && i < DoorsShift.Count ? DoorsShift[i] : Vector3.Zero;
            var tween = Doors[i].TweenMoveLocal(_starts[i] + shift, DoorSeconds);
            if (open) tween.SetEase(Ease.InSine);
            _sequence.Insert(start, tween);
        }
    }
}
