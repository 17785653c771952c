using Tidefall.Game.Core.Events;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.Player.View;
using Tidefall.Game.World.Water;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Player.Movement;

/// <summary>
/// The player's movement input and its states: ground, falling, wading, surface swimming and under water. The
/// water states come from the published water state; the others hand over among themselves.
/// </summary>
public sealed class PlayerViewMovementComponent : Component, IEventBusListener, IPlayerRespawnRequest
{
    public const float WaterSpeedFactor = 0.7f;

    /// <summary>Metres a second up while Space is held in water.</summary>
    public const float RiseSpeed = PlayerMovementContext.BaseSpeed * WaterSpeedFactor;

    private readonly List<PlayerMovementState> _states = [];
    private PlayerMovementContext? _context;

    /// <summary>Takes the player back to the level's respawn point on request (the in-game options).</summary>
    public PlayerRespawnController RespawnController { get; } = new();

    public void Respawn() => RespawnController.Respawn();

    public PlayerMovementState? CurrentState { get; private set; }

    public PlayerMovementContext? Context => _context;

    public void Init(PlayerViewController player)
    {
        var cameras = GetComponent<Cameras.PlayerViewCamerasComponent>();
        _context = new PlayerMovementContext
        {
            Player = player,
            Movement = this,
            Body = Transform,
            CameraRoot = cameras?.CamerasRotationRoot ?? Transform,
            Collider = GetComponent<CharacterController>() ?? throw new InvalidOperationException($"{Name} has no CharacterController"),
        };
        _states.Clear();
        _states.Add(new GroundMovementState(_context));
        _states.Add(new FallingMovementState(_context));
        _states.Add(new WadingMovementState(_context));
        _states.Add(new SurfaceSwimMovementState(_context));
        _states.Add(new UnderwaterMovementState(_context));
        CurrentState = _states[0];
        CurrentState.Enter();
        RespawnController.Init(player);
        EventBusController.GetInstance().Subscribe(Topic.PlayerWaterStateUpdate, this);
    }

    public void SetMoveInput(float x, float y)
    {
        if (_context == null) return;
        _context.MoveInput.X = Math.Clamp(x, -1f, 1f);
        _context.MoveInput.Z = Math.Clamp(y, -1f, 1f);
    }

    public void Jump() => CurrentState?.Jump();

    /// <summary>Space held: the water states swim up; on land it means nothing beyond the jump.</summary>
    public void Rise()
    {
        if (_context != null) _context.Rising = true;
    }

    public void AddYaw(float degrees) => CurrentState?.AddYaw(degrees);

    public void Tick(float dt) => CurrentState?.Tick(dt);

    public bool IsUnderwater() => CurrentState is UnderwaterMovementState;

    public CharacterController? GetCharacterController() => _context?.Collider;

    public void Pause()
    {
        if (_context != null) _context.Collider.Enabled = false;
    }

    public void Resume()
    {
        if (_context != null) _context.Collider.Enabled = true;
    }

    /// <summary>Back to dry ground whatever the sensors say; their next change recomputes the state.</summary>
    public void ResetWaterState() => GetComponentInChildren<PlayerWaterDetectionController>(includeInactive: true)?.SetState(PlayerInWaterState.Ground);

    public void Shutdown() => EventBusController.GetInstance().Unsubscribe(Topic.PlayerWaterStateUpdate, this);

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerWaterStateUpdate || message.Payload is not PlayerInWaterState state) return;
        switch (state)
        {
            case PlayerInWaterState.Ground: SwitchState<GroundMovementState>(); break;
            case PlayerInWaterState.InWater: SwitchState<WadingMovementState>(); break;
            case PlayerInWaterState.Swimming: SwitchState<SurfaceSwimMovementState>(); break;
            case PlayerInWaterState.UnderWater: SwitchState<UnderwaterMovementState>(); break;
        }
    }

    /// <summary>Exits the current state and enters the first of type <typeparamref name="T"/>, also when it is current.</summary>
    public void SwitchState<T>() where T : PlayerMovementState
    {
        foreach (var state in _states)
        {
            if (state.GetType() != typeof(T)) continue;
            CurrentState?.Exit();
            CurrentState = state;
            state.Enter();
            return;
        }
    }
}
