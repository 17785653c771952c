/*
 * Toggles between two animator states on each use, carrying over the progress of the running one
 * so that a reversal does not jump. IsOpen holds the direction last asked for, not whether the
 * movement has finished.
 */
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Animation;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level.Doors;

/// <summary>An animated garage door; reversed halfway, it starts the other animation at the mirrored point.</summary>
public sealed class GarageDoorController : Component, ILegacyInteractive
{
    public const string OpenState = "OpenDoor";
    public const string CloseState = "CloseDoor";
    public const string Sound = "garage_door";

    public bool IsUsable { get; private set; }

    public bool IsOpen { get; private set; }

    protected override void OnStarted() => IsUsable = true;

    public bool Use(Component? playerView)
    {
        var animator = GetComponent<Animator>();
        if (animator != null)
        {
            var t = animator.GetCurrentStateInfo(0).NormalizedTime;
            // Interrupted at 0.3, the opposite animation starts at 0.7; once the current one has
            // run past its end (t above 1), the other starts from 0.
            var start = t <= 1 ? 1 - t : 0;
            animator.Play(IsOpen ? CloseState : OpenState, 0, start);
        }
        // A use without a player view moves the door silently.
        if (playerView != null) SoundManager.Instance?.PlayGameFx(Sound, 0, 1, false);
        IsOpen = !IsOpen;
        return true;
    }
}
