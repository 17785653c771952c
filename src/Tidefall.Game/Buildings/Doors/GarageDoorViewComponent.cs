/*
 * Fires the garage door's animator trigger and sound when the logic component raises the matching
 * event. OnBind also asks the logic once for its state, and both ways end in Play.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Animation;
using Tidefall.Host.Audio;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>Runs the garage door's open and close animations with their sound.</summary>
public sealed class GarageDoorViewComponent : EntityViewComponent
{
    private readonly GameContext _game = GameContext.Current;

    [TemplateField]
    public Animator? Animator { get; private set; }

    [TemplateField]
    public AudioSource? AudioSource { get; private set; }

    protected override void OnBind()
    {
        Subscribe(DoorEvents.GarageDoorOpen, _ => Play(DoorEvents.OpenTrigger));
        Subscribe(DoorEvents.GarageDoorClosed, _ => Play(DoorEvents.CloseTrigger));
        // GarageDoorLogicComponent raises its open event only on a tap, so a door that is already
        // open at binding has to be triggered here.
        if (GetLogicComponent<GarageDoorLogicComponent>() is { IsOpened: true }) Play(DoorEvents.OpenTrigger);
    }

    private void Play(string trigger)
    {
        Animator?.SetTrigger(trigger);
        if (AudioSource != null) _game.SoundIfAny?.PlayOnSource(DoorEvents.GarageDoorSound, AudioSource, false);
    }
}
