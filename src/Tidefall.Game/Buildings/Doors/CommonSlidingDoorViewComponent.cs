/*
 * Follows CommonDoorLogicComponent: start events play a sound and join the entity's updates, each
 * update places the leaves by the door's progress, and end events set the exact pose and leave.
 * The view keeps no timer of its own, so the logic's times alone set the speed.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>Slides a map door's leaves in step with the door's move; it ticks only while the door moves.</summary>
public sealed class CommonSlidingDoorViewComponent : EntityViewComponent, IEntityUpdatable
{
    private readonly GameContext _game = GameContext.Current;
    private CommonDoorLogicComponent? _door;
    /// <summary>
    /// True while this view is registered for updates, so it joins once and leaves once even when
    /// unbind and destroy both call Leave.
    /// </summary>
    private bool _joined;

    [TemplateField]
    public List<SlidingDoorViewData> Doors { get; private set; } = [];

    [TemplateField]
    public string OpenSoundName { get; private set; } = "";

    [TemplateField]
    public string CloseSoundName { get; private set; } = "";

    protected override void OnBind()
    {
        _door = GetLogicComponent<CommonDoorLogicComponent>();
        // A door caught mid-move is not placed here; its next start or end event brings the view
        // into step.
        if (_door?.GetState() == DoorState.Closed) PlaceAll(0);
        else if (_door?.GetState() == DoorState.Opened) PlaceAll(1);
        Subscribe(DoorEvents.DoorStartOpen, _ => StartMove(OpenSoundName));
        Subscribe(DoorEvents.DoorStartClosing, _ => StartMove(CloseSoundName));
        Subscribe(DoorEvents.DoorIsOpen, _ => EndMove(1));
        Subscribe(DoorEvents.DoorIsClosed, _ => EndMove(0));
    }

    protected override void OnUnbind() => Leave();

    protected override void OnViewDestroyed() => Leave();

    public void Update(float dt)
    {
        if (_door == null) return;
        // Progress can overshoot: 1.2 seconds into a 1 second move gives 1.2, which would push the
        // leaves past their offset.
        var p = Math.Clamp(_door.GetStateProgress(), 0f, 1f);
        var state = _door.GetState();
        // Closing runs the share backwards: at progress 0.25 the leaves are still 0.75 open.
        if (state == DoorState.Opening) PlaceAll(p);
        else if (state == DoorState.Closing) PlaceAll(1 - p);
    }

    private void StartMove(string sound)
    {
        if (sound.Length > 0) _game.SoundIfAny?.PlayGameFx(sound, 0, 1, false);
        if (_joined || Entity == null) return;
        Entity.AddUpdatable(this);
        _joined = true;
    }

    private void EndMove(float openShare)
    {
        // The last update may have stopped short of the end, so the final pose is set outright.
        PlaceAll(openShare);
        Leave();
    }

    private void Leave()
    {
        if (_joined) Entity?.RemoveUpdatable(this);
        _joined = false;
    }

    // 0 is shut, 1 open: each leaf between its parent's origin and its offset along local X.
    private void PlaceAll(float openShare)
    {
        foreach (var door in Doors)
        {
            // An offset of 1.5 at share 0.5 puts the leaf at X 0.75; Y and Z are always set to 0.
            if (door.DoorLeaf != null) door.DoorLeaf.LocalPosition = new Vector3(door.OpenOffset * openShare, 0, 0);
        }
    }
}
