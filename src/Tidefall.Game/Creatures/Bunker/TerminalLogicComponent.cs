using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Level.Locations;
using Tidefall.Game.PlayerUi;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>
/// A bunker terminal: holding the use button on it for its interaction time unlocks it for good, until a location
/// renewal locks it again. Letting go early loses the progress.
/// </summary>
public sealed class TerminalLogicComponent : EntityLogicComponent, IEntityUpdatable, IRenewableTerminal
{
    public const string TERMINAL_STATE_CHANGED_MESSAGE_NAME = "terminal_state_changed";

    private TerminalDataComponent? _data;
    private PlayerViewUiComponent? _holder;

    public bool IsActivated => _data?.IsActivated ?? false;

    /// <summary>Whether a hold is running now.</summary>
    public bool IsHeld { get; private set; }

    protected override void Init() => RestoreOrder = LogicRestoreOrder.Terminal;

    protected override void Restore()
    {
        _data = Entity!.GetDataComponent<TerminalDataComponent>();
        Subscribe(InteractionEvents.PlayerStartContinuousInteraction, OnHoldStarted);
        Subscribe(InteractionEvents.PlayerFinishContinuousInteraction, OnHoldFinished);
    }

    /// <summary>
    /// Locks the terminal again. It says so, so that its hub and screen follow: a renewed bunker's gate must not stay
    /// open on terminals that are locked.
    /// </summary>
    public void ResetActivation()
    {
        if (_data is not { IsActivated: true }) return;
        _data.SetActivated(false);
        RaiseEvent(TERMINAL_STATE_CHANGED_MESSAGE_NAME);
    }

    public void Update(float dt) => Tick(dt);

    public void Tick(float dt)
    {
        if (_data == null) return;
        _data.InteractionTimer -= dt;
        if (_data.InteractionTimer > 0f)
        {
            var left = _data.InteractionTime > 0f ? Math.Clamp(_data.InteractionTimer / _data.InteractionTime, 0f, 1f) : 0f;
            _holder?.SetInteractionProgress(1f - left);
            return;
        }
        _data.InteractionTimer = 0f;
        EndHold();
        Activate();
    }

    private void OnHoldStarted(object? payload)
    {
        if (_data == null || _data.IsActivated) return;
        _holder = InteractionEvents.GetPlayerView(payload)?.SceneObject.GetComponent<PlayerViewUiComponent>();
        _data.InteractionTimer = _data.InteractionTime;
        IsHeld = true;
        Entity!.AddUpdatable(this);
    }

    private void OnHoldFinished(object? payload)
    {
        if (IsHeld) EndHold();
    }

    private void EndHold()
    {
        _holder?.HideInteractionIndicator(false);
        _holder = null;
        IsHeld = false;
        Entity?.RemoveUpdatable(this);
    }

    private void Activate()
    {
        _data!.SetActivated(true);
        RaiseEvent(TERMINAL_STATE_CHANGED_MESSAGE_NAME);
        Entity!.RegisterForSave();
    }
}
