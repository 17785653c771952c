using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Creatures.Bunker;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Level.Teleports;
using Tidefall.Game.Player.Cameras;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Player.Interaction;
using Tidefall.Game.Player.Movement;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.Player.Targets;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Player.View;

/// <summary>
/// The player in a loaded level: owns the player's components and ticks them in a fixed order from the global
/// player's per-frame event, writes the pose back into the global player, takes the player's hits, runs death and
/// respawn, drives vehicles and offers the camera raycasts of every player-side tool.
/// </summary>
public sealed partial class PlayerViewController : Component, IModelViewListener, IHitable, IPlayerUiControls, IPausablePlayer, IEquipmentPlayerView, IPlayerRespawnView,
    ISecurityTarget
{
    public const string TemplateKey = "Player";

    // Above the character controller's skin, so its first sweep starts outside the ground.
    private const float GroundClearance = 0.05f;

    private bool _initialized;
    private IControlUnit? _currentControlUnit;

    public PlayerViewTargetsManagementComponent? Targets { get; private set; }

    public PlayerInputHandler? InputHandler { get; private set; }

    public PlayerViewMovementComponent? Movement { get; private set; }

    public PlayerViewCamerasComponent? Cameras { get; private set; }

    public PlayerViewUiComponent? Ui { get; private set; }

    public PlayerViewSoundComponent? Sound { get; private set; }

    public PlayerViewWorldInteractionComponent? WorldInteraction { get; private set; }

    public PlayerViewEquipmentComponent? Equipment { get; private set; }

    /// <summary>The player as an attackable target.</summary>
    public ImTarget? OwnTarget { get; private set; }

    public bool IsInitialized => _initialized;

    /// <summary>Builds the "Player" template; null when it cannot be built (logged by the template library).</summary>
    public static PlayerViewController? Create() =>
        AssetResourcesManager.Instantiate(TemplateKey, null, false)?.GetComponent<PlayerViewController>();

    public void Init()
    {
        OwnTarget = GetComponentInChildren<ImTarget>(includeInactive: true);
        InputHandler = new PlayerInputHandler(this);
        Targets = SceneObject.AddComponent<PlayerViewTargetsManagementComponent>();
        Movement = GetComponent<PlayerViewMovementComponent>();
        Cameras = GetComponent<PlayerViewCamerasComponent>();
        Ui = SceneObject.AddComponent<PlayerViewUiComponent>();
        Sound = SceneObject.AddComponent<PlayerViewSoundComponent>();
        Equipment = GetComponent<PlayerViewEquipmentComponent>();
        WorldInteraction = SceneObject.AddComponent<PlayerViewWorldInteractionComponent>();
        Targets.Init(this);
        Movement?.Init(this);
        Cameras?.Init(this);
        Ui.Init();
        Equipment?.Init();
        // The bare forearms from the start, so first person shows hands before anything is held.
        Equipment?.Equip(Items.Holders.ItemHolder.NullHolder);
        WorldInteraction.Init(this);
        BindEntity();
        HoldSelectedQuickSlot();
        KeepAboveTerrain();
        WritePoseToEntity();
        Enable();
        GameContext.Current.Attach(this);
        FollowOpenUi();
        _initialized = true;
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        switch (eventName)
        {
            case OnManualUpdateEvent when payload is float dt: Tick(dt); break;
            case OnPlayerDeathEvent: OnDeath(); break;
            case OnPlayerRespawnEvent: OnRespawn(); break;
        }
    }

    public void Tick(float dt)
    {
        if (!_initialized) return;
        if (_currentControlUnit != null) Transform.Position = _currentControlUnit.GetPlayerPlace().Position;
        else
        {
            Equipment?.Tick(dt);
            WorldInteraction?.Tick(dt);
            InputHandler?.Tick(dt);
            Targets?.Tick(dt);
            Movement?.Tick(dt);
            Cameras?.Tick(dt);
            Ui?.Tick();
        }
        WritePoseToEntity();
    }

    /// <summary>
    /// A stored pose a little under the ground (a start or respawn point authored on a rougher terrain) would start
    /// the collider inside the terrain, and it would fall through: such a pose is lifted onto the surface.
    /// </summary>
    private void KeepAboveTerrain()
    {
        if (Terrain.Active is not { } terrain) return;
        var p = Transform.Position;
        var ground = terrain.SampleHeight(p);
        if (ground > p.Y) Transform.Position = p with { Y = ground + GroundClearance };
    }

    /// <summary>
    /// UI opened before the level was built (the help at a new game) told no player; the screen reports only
    /// changes, so the new view asks.
    /// </summary>
    /// <summary>A game continued with a quick slot selected has its item in the hands again, as it was saved.</summary>
    private void HoldSelectedQuickSlot()
    {
        if (_globalPlayer?.Inventory.PlayerInventory.QuickSlots.GetSelectedSlot() is not { IsEmpty: false } slot) return;
        if (!Inventory.ItemUseController.IsConsumable(slot.GetItemHolder())) Equipment?.Equip(slot.GetItemHolder());
    }

    private void FollowOpenUi()
    {
        if (DisplayManager.Instance?.GetCurrentScreen() is not { } screen) return;
        if (screen.IsUiOpen) DisableInput();
        if (screen.IsFullScreen) SetControlsVisible(false);
    }

    private void Enable()
    {
        InputHandler?.Enable();
        Movement?.Resume();
        Cameras?.Show();
        Ui?.ShowHudPanels();
        Equipment?.Enable();
        Movement?.ResetWaterState();
    }

    private void Disable()
    {
        InputHandler?.Disable();
        Movement?.Pause();
        Cameras?.Hide();
        Ui?.HideHudPanels();
        Equipment?.Disable();
    }

    public bool IsUnderwater() => Movement?.IsUnderwater() ?? false;

    /// <summary>Rides on the given transform (an elevator); none detaches the player at its own scale.</summary>
    public void SetParent(Transform? parent)
    {
        Transform.SetParent(parent);
        if (parent == null) Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void Pause()
    {
        Movement?.Pause();
        Ui?.HideDialogs();
    }

    public void Resume() => Movement?.Resume();

    public void DisableInput()
    {
        if (_currentControlUnit != null)
        {
            _currentControlUnit.DisableInput();
            return;
        }
        InputHandler?.Disable();
        Equipment?.Interrupt();
        // The release of a press that opened this UI never arrives.
        WorldInteraction?.ResetUseState();
    }

    public void EnableInput()
    {
        if (_currentControlUnit != null) _currentControlUnit.EnableInput();
        else InputHandler?.Enable();
    }

    public void SetControlsVisible(bool visible)
    {
        if (_currentControlUnit != null)
        {
            if (visible) _currentControlUnit.ShowControls();
            else _currentControlUnit.HideControls();
            return;
        }
        if (visible)
        {
            Cameras?.Show();
            Ui?.ShowHudPanels();
            Equipment?.Enable();
        }
        else
        {
            Cameras?.Hide();
            Ui?.HideHudPanels();
            Equipment?.Disable();
        }
    }

    /// <summary>Shuts the components down, releases the input and destroys the player object.</summary>
    public void Destroy()
    {
        UnbindEntity();
        Disable();
        Movement?.Shutdown();
        Cameras?.Shutdown();
        Ui?.Shutdown();
        Equipment?.Shutdown();
        WorldInteraction?.Shutdown();
        if (_currentControlUnit != null)
        {
            _currentControlUnit.CloseControls();
            _currentControlUnit = null;
        }
        GameContext.Current.Detach(this);
        _initialized = false;
        SceneObject.Destroy();
    }

    private CharacterController? OwnCollider => Movement?.GetCharacterController();
}
