using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Game.Entities;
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
public sealed class PlayerViewWorldInteractionComponent : Component
{
    public const float Reach = 5f;
    public const float LongTapSeconds = 1f;
    public const float HintInterval = 0.03f;
    public const float FirstHintDelay = 1f;
    public const string NoSkillText = "ui-dont_have_skills_to_use";

    // Frame times summed to a second fall a hair short of it in floats; a second held is a long tap.
    private const float TimerTolerance = 1e-4f;

    private PlayerViewController? _player;
    private float _longTapTimer;
    private float _hintTimer = FirstHintDelay;
    private SceneObject? _continuousTarget;
    private SceneObject? _lookedAt;

    public PlayerUseState UseState { get; private set; }

    public PlayerWaterDetectionController? WaterDetection { get; private set; }

    public NearWorldItemTracker NearItemTracker { get; } = new();

    public SceneObject? CarryObjectPoint { get; private set; }

    public SceneObject? InHandWorldObjectPoint { get; private set; }

    public void Init(PlayerViewController player)
    {
        _player = player;
        foreach (var marker in GetComponentsInChildren<PlayerPartMarker>(includeInactive: true))
        {
            if (marker.PlayerPart == PlayerPart.CarryObjectPoint) CarryObjectPoint = marker.SceneObject;
            else if (marker.PlayerPart == PlayerPart.InHandWorldItemPoint) InHandWorldObjectPoint = marker.SceneObject;
        }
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
    }

    public void OnUsePressed()
    {
        if (UseState != PlayerUseState.None) return;
        if (TryStartContinuous()) UseState = PlayerUseState.Continuous;
        else
        {
            UseState = PlayerUseState.Use;
            _longTapTimer = LongTapSeconds;
        }
    }

    public void OnUseReleased()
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
            case PlayerUseState.Continuous when !IsLookingAtContinuousTarget():
                UseState = PlayerUseState.None;
                StopContinuous();
                break;
            case PlayerUseState.Use:
                _longTapTimer -= dt;
                if (_longTapTimer > TimerTolerance) break;
                UseState = PlayerUseState.LongTap;
                LongTapInteract();
                break;
        }
    }

    private SceneObject? LookedAtObject() =>
        _player != null && _player.RaycastFromCenter(out var hit, Reach, ignoreTriggers: true) && hit.Collider != null ? hit.Collider.SceneObject : null;

    private bool TryStartContinuous()
    {
        if (LookedAtObject() is not { } target || target.GetComponent<IContinuousInteractable>() is not { } continuous) return false;
        _continuousTarget = target;
        continuous.StartInteraction(_player);
        return true;
    }

    private void StopContinuous()
    {
        if (_continuousTarget is { IsAlive: true } target) target.GetComponent<IContinuousInteractable>()?.FinishInteraction(_player);
        _continuousTarget = null;
    }

    private bool IsLookingAtContinuousTarget() => LookedAtObject() is { } looked && ReferenceEquals(looked, _continuousTarget);

    private void TapInteract()
    {
        if (LookedAtObject() is { } target) Interact(target);
    }

    private void LongTapInteract()
    {
        if (LookedAtObject() is { } target) LongTap(target);
    }

    private void Interact(SceneObject target)
    {
        if (target.GetComponent<IEntityInteractable>() is { } interactable)
        {
            interactable.Interact(_player);
            return;
        }
        if (target.GetComponent<ILongTapInteractable>() is { UseOnClickEnabled: true } longTap)
        {
            longTap.OnLongTap(_player);
            return;
        }
        if (target.GetComponent<ILegacyInteractive>() is { } legacy && !legacy.Use(_player))
        {
            EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.FullInventory,
                ResourceIncomeNotification.CreateText(Localization.Get(NoSkillText))));
        }
    }

    private void LongTap(SceneObject target)
    {
        if (target.GetComponent<ILongTapInteractable>() is { } longTap) longTap.OnLongTap(_player);
        else if (target.GetComponent<LongTapInteractionEntityLink>() is { } link) link.ForwardLongTap();
        else Interact(target);
    }

    private void UpdateLookHint(float dt)
    {
        if (_hintTimer > 0f)
        {
            _hintTimer -= dt;
            return;
        }
        var looked = LookedAtObject();
        if (looked != null && ReferenceEquals(looked, _lookedAt))
        {
            _hintTimer = HintInterval;
            return;
        }
        _lookedAt = looked;
        _player?.Ui?.ShowInteractiveHint(_lookedAt?.GetComponent<IInteractiveHint>()?.GetInteractiveHint() ?? "");
        _hintTimer = HintInterval;
    }
}
