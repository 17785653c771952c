/*
 * Turns presses of the Use button into interactions with the object a ray from the screen centre
 * hits. Init subscribes to the Use commands, finds the player's marker points and starts water
 * detection and the near-item tracker; Shutdown undoes the subscriptions and the tracker. A press
 * starts either a continuous interaction or a countdown in UseState, then Tick or the release ends
 * it. Each step casts the ray anew, so the target is whatever is in view at that moment, not what
 * was in view at the press.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Movement;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Interaction;

/// <summary>
/// The Use button on the object in the screen centre within reach: a tap, a long tap after 1 s held, or a
/// continuous interaction while a hold-to-use object stays in view. Shows the looked-at object's hint, and owns
/// the near-item tracker and the start of the player's water detection.
/// </summary>
public sealed class PlayerViewWorldInteractionComponent : Component, IItemButtonCommandListener
{
    public const float Reach = 5f;
    public const float LongTapSeconds = 1f;
    public const float HintInterval = 0.03f;
    public const float FirstHintDelay = 1f;
    public const string NoSkillText = "ui-dont_have_skills_to_use";

    // Frame times summed to a second fall a hair short of it in floats; a second held is a long tap.
    private const float TimerTolerance = 1e-4f;

    private PlayerViewController? _player;
    /// <summary>
    /// Seconds left until a held press becomes a long tap; meaningful only in the Use state.
    /// </summary>
    private float _longTapTimer;
    /// <summary>
    /// Starts at the longer delay, so no hint is looked up in the first second of ticks.
    /// </summary>
    private float _hintTimer = FirstHintDelay;
    /// <summary>
    /// Set while a continuous interaction runs, so that the same object gets the finish call even
    /// when the player looks elsewhere.
    /// </summary>
    private IContinuousInteractable? _continuousTarget;
    /// <summary>
    /// The object the current hint was made for; null when nothing was in reach.
    /// </summary>
    private SceneObject? _lookedAt;

    public PlayerUseState UseState { get; private set; }

    public PlayerWaterDetectionController? WaterDetection { get; private set; }

    public NearWorldItemTracker NearItemTracker { get; } = new();

    public SceneObject? CarryObjectPoint { get; private set; }

    public SceneObject? InHandWorldObjectPoint { get; private set; }

    public void Init(PlayerViewController player)
    {
        _player = player;
        // Inactive children are searched too. If two markers name the same part, the later one
        // wins.
        foreach (var marker in GetComponentsInChildren<PlayerPartMarker>(includeInactive: true))
        {
            if (marker.PlayerPart == PlayerPart.CarryObjectPoint) CarryObjectPoint = marker.SceneObject;
            else if (marker.PlayerPart == PlayerPart.InHandWorldItemPoint) InHandWorldObjectPoint = marker.SceneObject;
        }
        ItemButtonCommands.Subscribe<UsePressedCommand>(this);
        ItemButtonCommands.Subscribe<UseReleasedCommand>(this);
        WaterDetection = GetComponentInChildren<PlayerWaterDetectionController>(includeInactive: true);
        WaterDetection?.Init();
        NearItemTracker.Init(player);
    }

    public void Tick(float dt)
    {
        NearItemTracker.Tick();
        UpdateLookHint(dt);
        TickUseState(dt);
    }

    public void Shutdown()
    {
        ItemButtonCommands.Unsubscribe<UsePressedCommand>(this);
        ItemButtonCommands.Unsubscribe<UseReleasedCommand>(this);
        NearItemTracker.Shutdown();
    }

    public void OnCommand(IItemButtonCommand command)
    {
        switch (command)
        {
            case UsePressedCommand: OnUsePressed(); break;
            case UseReleasedCommand: OnUseReleased(); break;
        }
    }

    private void OnUsePressed()
    {
        // A second press during a running gesture is ignored, so it neither restarts the countdown
        // nor replaces the continuous target.
        if (UseState != PlayerUseState.None) return;
        if (TryStartContinuous()) UseState = PlayerUseState.Continuous;
        else
        {
            UseState = PlayerUseState.Use;
            _longTapTimer = LongTapSeconds;
        }
    }

    /// <summary>
    /// A release in the Use state came before the long tap fired, so it is a tap. In the LongTap
    /// state the action has already run, and only the state is reset.
    /// </summary>
    private void OnUseReleased()
    {
        if (UseState == PlayerUseState.Use) TapInteract();
        else if (UseState == PlayerUseState.Continuous) StopContinuous();
        UseState = PlayerUseState.None;
    }

    /// <summary>Input went away (a UI view opened): a running gesture ends without acting.</summary>
    public void ResetUseState()
    {
        if (UseState == PlayerUseState.Continuous) StopContinuous();
        UseState = PlayerUseState.None;
    }

    private void TickUseState(float dt)
    {
        switch (UseState)
        {
            // Looking away or moving out of reach ends the interaction without waiting for the
            // button; the later release then finds None and does nothing.
            case PlayerUseState.Continuous when !IsLookingAtContinuousTarget():
                UseState = PlayerUseState.None;
                StopContinuous();
                break;
            case PlayerUseState.Use:
                _longTapTimer -= dt;
                // At a dt of 0.25 the timer runs 0.75, 0.5, 0.25, 0 and the fourth tick fires. A
                // rest of up to 0.0001 counts as done.
                if (_longTapTimer > TimerTolerance) break;
                // Leaving Use first keeps the later ticks from firing again and the release from
                // adding a tap.
                UseState = PlayerUseState.LongTap;
                LongTapInteract();
                break;
        }
    }

    /// <summary>
    /// Null without a player, on a miss, or when the hit has no collider. Triggers are ignored, so
    /// a trigger volume does not block the object behind it.
    /// </summary>
    private SceneObject? LookedAtObject() =>
        _player != null && _player.RaycastFromCenter(out var hit, Reach, ignoreTriggers: true) && hit.Collider != null ? hit.Collider.SceneObject : null;

    private static T? Find<T>(SceneObject target) where T : class => UseTarget.Find<T>(target);

    private bool TryStartContinuous()
    {
        if (LookedAtObject() is not { } target || Find<IContinuousInteractable>(target) is not { } continuous) return false;
        _continuousTarget = continuous;
        continuous.StartInteraction(_player);
        return true;
    }

    private void StopContinuous()
    {
        // A target that is a component and no longer alive gets no finish call; one that is not a
        // component is called regardless.
        if (_continuousTarget is not Component { IsAlive: false }) _continuousTarget?.FinishInteraction(_player);
        _continuousTarget = null;
    }

    /// <summary>
    /// Compares the interactable found, not the object hit, so moving the view between two
    /// colliders of the same target keeps the interaction going.
    /// </summary>
    private bool IsLookingAtContinuousTarget() =>
        LookedAtObject() is { } looked && ReferenceEquals(Find<IContinuousInteractable>(looked), _continuousTarget);

    private void TapInteract()
    {
        if (LookedAtObject() is { } target) Interact(target);
    }

    private void LongTapInteract()
    {
        if (LookedAtObject() is { } target) LongTap(target);
    }

    /// <summary>
    /// The first match wins: an entity interaction, then a long tap that also allows clicks, then a
    /// legacy use. Only a legacy use that returns false shows the missing skill text; a target with
    /// none of these is silently ignored.
    /// </summary>
    private void Interact(SceneObject target)
    {
        if (Find<IEntityInteractable>(target) is { } interactable)
        {
            interactable.Interact(_player);
            return;
        }
        if (Find<ILongTapInteractable>(target) is { UseOnClickEnabled: true } longTap)
        {
            longTap.OnLongTap(_player);
            return;
        }
        if (Find<ILegacyInteractive>(target) is { } legacy && !legacy.Use(_player))
        {
            EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.FullInventory,
                ResourceIncomeNotification.CreateText(Localization.Get(NoSkillText))));
        }
    }

    /// <summary>
    /// UseOnClickEnabled is not asked here, since the button really was held. A target with neither
    /// a long tap nor a link is treated as tapped, so holding the button still works on plain
    /// objects.
    /// </summary>
    private void LongTap(SceneObject target)
    {
        if (Find<ILongTapInteractable>(target) is { } longTap) longTap.OnLongTap(_player);
        else if (Find<LongTapInteractionEntityLink>(target) is { } link) link.ForwardLongTap();
        else Interact(target);
    }

    /// <summary>
    /// The ray is cast only once the timer has run out, and the frame that ends it still returns.
    /// At a dt of 0.02 the 0.03 interval goes 0.01, -0.01, so the look-up happens on every third
    /// frame.
    /// </summary>
    private void UpdateLookHint(float dt)
    {
        if (_hintTimer > 0f)
        {
            _hintTimer -= dt;
            return;
        }
        var looked = LookedAtObject();
        // An unchanged object keeps its hint, so GetInteractiveHint is not asked again until the
        // view has left it. Null does not take this way out, so looking at nothing sends the empty
        // text at each look-up.
        if (looked != null && ReferenceEquals(looked, _lookedAt))
        {
            _hintTimer = HintInterval;
            return;
        }
        _lookedAt = looked;
        _player?.Ui?.ShowInteractiveHint((_lookedAt == null ? null : Find<IInteractiveHint>(_lookedAt))?.GetInteractiveHint() ?? "");
        _hintTimer = HintInterval;
    }
}
