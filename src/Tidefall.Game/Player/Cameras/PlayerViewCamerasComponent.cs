/*
 * Runs the player's view: pitch, shake, fog, blur, field of view and the death tilt. Init comes
 * first, because it finds the cameras by their part markers and sets CurrentSettings, which the
 * mode and fog code reads. Look input gathers in AddPitch and is spent a part at a time by Tick.
 * Water messages lead to SetCameraMode and quality changes to SetDrawDistance, and both end in
 * ApplyModeSettings, which writes the clip planes. Shutdown undoes the registrations made in Init
 * and removes the overlays.
 */
using System.Collections;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Player.Movement;
using Tidefall.Game.Player.View;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Effects;
using Tidefall.Game.World.Water;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Player.Cameras;

/// <summary>
/// The player's three cameras on one pivot: the main camera, a long-distance camera beyond its far plane and the
/// hands camera on top. Turns the pending pitch into the pivot's rotation, switches the under-water mode with the
/// published water state, and plays the death camera.
/// </summary>
public sealed class PlayerViewCamerasComponent : Component, IEventBusListener, IGameSettingsTarget
{
    public const float PitchLimit = 55f;
    public const float UnderwaterBlurSize = 3.2f;
    public const float SurfacingBlurSeconds = 2f;
    public const string ScreenOverlaysLayout = "PlayerScreenEffects";

    /// <summary>
    /// In degrees. A smaller remainder is not turned, but stays pending and adds to the next input.
    /// </summary>
    private const float NoPitch = 0.01f;
    private const float DeathTiltSeconds = 1f;
    private const float DeathPauseSeconds = 0.5f;
    private const float FallbackLookSmoothingRate = 25f;

    private readonly PlayerCameraModeSettings _normalSettings = PlayerCameraModeSettings.CreateNormal();
    private readonly PlayerCameraModeSettings _underwaterSettings = PlayerCameraModeSettings.CreateUnderwater();
    private PlayerViewController? _player;
    /// <summary>
    /// This and the main camera's value are read once in Init, so ResetFieldOfView can return to
    /// them after any tween.
    /// </summary>
    private float _handsFieldOfView;
    private float _mainFieldOfView;
    private Tween? _handsTween;
    private Tween? _mainTween;
    /// <summary>
    /// Degrees asked for by AddPitch and not yet turned into pivot rotation.
    /// </summary>
    private float _pendingPitch;
    private bool _shown;
    private SceneObject? _overlays;

    [TemplateField]
    public Transform? CamerasRotationRoot { get; private set; }

    [TemplateField]
    public SceneObject? CamerasRoot { get; private set; }

    [TemplateField]
    private Color UnderwaterFogColor { get; set; } = new(0.25f, 0.55f, 0.6f);

    public Camera? PlayerCamera { get; private set; }

    public CameraFxController? PlayerCameraFxController { get; private set; }

    public Camera? PlayerHandsCamera { get; private set; }

    public CameraFxController? PlayerHandsCameraFxController { get; private set; }

    public Camera? PlayerLongDistanceCamera { get; private set; }

    public CameraShakingAdvanced? MainCameraShaking { get; private set; }

    public ScreenEffectsController? ScreenEffects { get; private set; }

    /// <summary>
    /// Null until Init, despite the type; Hide checks for that, while ApplyModeSettings,
    /// SetCameraMode and TickFog rely on Init having run.
    /// </summary>
    public PlayerCameraModeSettings CurrentSettings { get; private set; } = null!;

    public bool IsShown() => _shown;

    public void Init(PlayerViewController player)
    {
        _player = player;
        EventBusController.GetInstance().Subscribe(Topic.PlayerWaterStateUpdate, this);
        // Inactive children count too, so a camera that starts switched off is still found. If two
        // markers name the same part, the later one wins.
        foreach (var marker in GetComponentsInChildren<PlayerPartMarker>(includeInactive: true))
        {
            switch (marker.PlayerPart)
            {
                case PlayerPart.MainPlayerCamera:
                    PlayerCamera = marker.GetComponent<Camera>();
                    PlayerCameraFxController = marker.GetComponent<CameraFxController>();
                    _mainFieldOfView = PlayerCamera?.FieldOfView ?? 0f;
                    break;
                case PlayerPart.LongDistancePlayerCamera:
                    PlayerLongDistanceCamera = marker.GetComponent<Camera>();
                    break;
                case PlayerPart.HandsCamera:
                    PlayerHandsCamera = marker.GetComponent<Camera>();
                    PlayerHandsCameraFxController = marker.GetComponent<CameraFxController>();
                    _handsFieldOfView = PlayerHandsCamera?.FieldOfView ?? 0f;
                    break;
            }
        }
        CurrentSettings = _normalSettings;
        MainCameraShaking = PlayerCamera?.GetComponent<CameraShakingAdvanced>();
        MainCameraShaking?.Initialize();
        ScreenEffects = GetComponent<ScreenEffectsController>();
        // Needs the hands camera's effects and ScreenEffects from above, and runs before
        // ResetEffects so that the damage overlay is already attached by then.
        CreateScreenOverlays();
        ScreenEffects?.ResetEffects(PlayerCamera);
        // Registered only once the cameras and CurrentSettings are in place, because ApplyQuality
        // leads to ApplyModeSettings, which uses both.
        GameContext.Current.SettingsManagerIfAny?.AddTarget(this);
        _shown = true;
    }

    public void Show()
    {
        CamerasRoot?.SetActive(true);
        _shown = true;
    }

    public void Hide()
    {
        // In normal mode this also stops a surfacing fade that is still running. Under water the
        // blur is left as it is, since the mode does not change while hidden views wait for Show.
        if (CurrentSettings?.Mode == PlayerCameraMode.Normal) PlayerHandsCameraFxController?.SetBlur(0f, 2);
        CamerasRoot?.SetActive(false);
        _shown = false;
    }

    public void Tick(float dt)
    {
        // Pitch added while hidden is not spent; it waits for the first Tick after Show unless
        // ResetRotation clears it.
        if (!_shown) return;
        MainCameraShaking?.Tick(dt);
        TickPitch(dt);
        TickFog();
    }

    public void AddPitch(float degrees) => _pendingPitch += degrees;

    public float PendingPitch => _pendingPitch;

    private void TickPitch(float dt)
    {
        if (_pendingPitch is > -NoPitch and < NoPitch || CamerasRotationRoot == null) return;
        var rate = GameSettingsManager.Settings?.LookSmoothingRate ?? FallbackLookSmoothingRate;
        // The step grows with frame time: at the fallback rate of 25 and a frame of 0.016 s the
        // factor is 0.4. What the step leaves over stays pending for later frames, which smooths
        // the look.
        var a = PlayerMovementState.LerpAngleFromZero(_pendingPitch, rate * dt);
        // The whole step is taken off before the clamp: with X at 50 and a step of 10, the pivot
        // stops at 55 and nothing of the step remains pending.
        _pendingPitch -= a;
        var euler = CamerasRotationRoot.LocalEulerAngles;
        // Pitch the clamp cuts off is lost, so turning back starts at once.
        var pitch = Math.Clamp(MathUtils.WrapAngle(euler.X + a), -PitchLimit, PitchLimit);
        CamerasRotationRoot.LocalEulerAngles = euler with { X = pitch };
    }

    /// <summary>
    /// Under water the fog is the water's colour tinted by the sky. Above water the fog follows the scene's own fog,
    /// which the sky drives.
    /// </summary>
    private void TickFog()
    {
        // In normal mode SetFog(false) has removed the cameras' own fog, so there is no colour to
        // keep up to date.
        if (CurrentSettings.Mode != PlayerCameraMode.Underwater) return;
        // White leaves the water colour untinted when no sky is active.
        var sky = Sky.Active?.SkyColor ?? Color.White;
        var c = UnderwaterFogColor * sky;
        // The product mixes the alphas of both colours, so it is set back to opaque.
        c = c with { A = 1f };
        if (PlayerHandsCameraFxController != null) PlayerHandsCameraFxController.FogColor = c;
        if (PlayerCameraFxController != null) PlayerCameraFxController.FogColor = c;
        // The main camera clears to a solid colour under water, so empty parts of the view must
        // match the fog.
        if (PlayerCamera != null) PlayerCamera.BackgroundColor = c;
    }

    public void TweenFieldOfView(float fieldOfView, float duration)
    {
        // Old tweens are stopped first, or two would write the same camera's field of view.
        _handsTween?.Kill();
        _mainTween?.Kill();
        if (PlayerHandsCamera is { } hands)
            _handsTween = TweenShortcuts.Float(Engine, () => hands.FieldOfView, v => hands.FieldOfView = v, fieldOfView, duration).SetEase(Ease.InOutCubic);
        if (PlayerCamera is { } main)
            _mainTween = TweenShortcuts.Float(Engine, () => main.FieldOfView, v => main.FieldOfView = v, fieldOfView, duration).SetEase(Ease.InOutCubic);
    }

    public void ResetFieldOfView()
    {
        // A tween left running would overwrite the restored values on its next step.
        _handsTween?.Kill();
        _mainTween?.Kill();
        _handsTween = _mainTween = null;
        if (PlayerHandsCamera != null) PlayerHandsCamera.FieldOfView = _handsFieldOfView;
        if (PlayerCamera != null) PlayerCamera.FieldOfView = _mainFieldOfView;
    }

    /// <summary>The normal mode's far plane; under water it waits until the player surfaces.</summary>
    public void SetDrawDistance(float distance)
    {
        _normalSettings.SplitDistance = distance;
        ApplyModeSettings();
    }

    /// <summary>
    /// The main camera's far plane and the long-distance camera's near plane take the same split
    /// distance, so their ranges meet. With the initial normal settings that is up to 500 and then
    /// 500 to 2000; under water, up to 20 and then 20 to 50.
    /// </summary>
    public void ApplyModeSettings()
    {
        var s = CurrentSettings;
        if (PlayerCamera != null)
        {
            PlayerCamera.FarClipPlane = s.SplitDistance;
            PlayerCamera.ClearFlags = s.MainClearFlags;
        }
        if (PlayerLongDistanceCamera != null)
        {
            PlayerLongDistanceCamera.NearClipPlane = s.SplitDistance;
            PlayerLongDistanceCamera.FarClipPlane = s.FarDistance;
            PlayerLongDistanceCamera.ClearFlags = s.LongDistanceClearFlags;
        }
    }

    public void SetCameraMode(PlayerCameraMode mode)
    {
        // A repeated water state stops here, so it cannot restart the blur.
        if (mode == CurrentSettings.Mode) return;
        var previous = CurrentSettings.Mode;
        // Replaced before the calls below, because ApplyModeSettings and TickFog read
        // CurrentSettings.
        CurrentSettings = mode == PlayerCameraMode.Underwater ? _underwaterSettings : _normalSettings;
        ApplyModeSettings();
        if (PlayerHandsCameraFxController is { } hands) hands.CameraBloom = false;
        if (mode == PlayerCameraMode.Underwater)
        {
            PlayerHandsCameraFxController?.SetBlur(UnderwaterBlurSize, 2);
            SetFog(true);
            // Sets the fog colour now instead of at the next Tick, so the fog just switched on
            // does not show an old colour.
            TickFog();
            return;
        }
        // Surfacing fades the blur from 3.2 to 0 over 2 seconds, while the fog goes at once.
        if (previous == PlayerCameraMode.Underwater) PlayerHandsCameraFxController?.AnimateBlur(UnderwaterBlurSize, 0f, SurfacingBlurSeconds, 1);
        else PlayerHandsCameraFxController?.SetBlur(0f, 2);
        SetFog(false);
    }

    private void SetFog(bool on)
    {
        if (PlayerHandsCameraFxController != null) PlayerHandsCameraFxController.FogEnabled = on;
        if (PlayerCameraFxController != null) PlayerCameraFxController.FogEnabled = on;
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerWaterStateUpdate || message.Payload is not PlayerInWaterState state) return;
        // While the player has a control unit, water messages are ignored and the current mode
        // stays.
        if (_player?.CurrentControlUnit() != null) return;
        SetCameraMode(state == PlayerInWaterState.UnderWater ? PlayerCameraMode.Underwater : PlayerCameraMode.Normal);
    }

    public void ResetRotation()
    {
        if (CamerasRotationRoot != null) CamerasRotationRoot.LocalRotation = System.Numerics.Quaternion.Identity;
        // Pending pitch is dropped as well, or the next Tick would turn the pivot away from level.
        _pendingPitch = 0f;
    }

    public ParticleEmitter? GetBulletTracer() => ScreenEffects?.GetBulletTracer();

    /// <summary>
    /// Tilts for 1 s, pauses for 0.5 s, then hands control back through the player's
    /// ContinueAfterDeath.
    /// </summary>
    public void PlayDeathAnimation() => StartRoutine(DeathAnimation());

    private IEnumerator DeathAnimation()
    {
        if (CamerasRotationRoot == null) yield break;
        var from = CamerasRotationRoot.LocalRotation;
        var euler = CamerasRotationRoot.LocalEulerAngles;
        // Written straight to the pivot's rotation, so PitchLimit does not hold the tilt at 55
        // degrees.
        var to = Angles.Euler(-90f, euler.Y, euler.Z);
        var t = 0f;
        while (t < DeathTiltSeconds)
        {
            yield return WaitForEndOfFrame.Instance;
            t += Engine.Time.DeltaTime;
            // Interpolates from the saved start, not the current rotation, and clamps: a last
            // frame that brings t to 1.02 still ends exactly on the target.
            CamerasRotationRoot.LocalRotation = System.Numerics.Quaternion.Slerp(from, to, Math.Clamp(t / DeathTiltSeconds, 0f, 1f));
        }
        yield return new WaitForSeconds(DeathPauseSeconds);
        _player?.ContinueAfterDeath();
    }

    /// <summary>
    /// The full-screen widgets of the blur and the damage flash, under the game's UI root beneath every view; the
    /// hands camera, drawn last, blurs through them.
    /// </summary>
    private void CreateScreenOverlays()
    {
        // Without a UI root there are no overlays; the effects controller then records the blur
        // values but has no widget to show them on.
        if (DisplayManager.Instance?.UiRoot is not { } root) return;
        _overlays = AssetResourcesManager.InstantiateChild(root.SceneObject, ScreenOverlaysLayout);
        if (_overlays == null) return;
        if (PlayerHandsCameraFxController != null) PlayerHandsCameraFxController.BlurOverlay = _overlays.Transform.Find("Blur")?.SceneObject.GetComponent<UiWidget>();
        if (ScreenEffects != null) ScreenEffects.DamageEffectController = _overlays.GetComponentInChildren<DamageScreenEffectController>(includeInactive: true);
    }

    public void Shutdown()
    {
        // The overlays hang under the UI root and may already have been destroyed with it.
        if (_overlays is { IsAlive: true }) _overlays.Destroy();
        _overlays = null;
        EventBusController.GetInstance().Unsubscribe(Topic.PlayerWaterStateUpdate, this);
        GameContext.Current.SettingsManagerIfAny?.RemoveTarget(this);
    }

    /// <summary>
    /// The view distance becomes the normal mode's split distance; the other graphics settings are
    /// not used here.
    /// </summary>
    public void ApplyQuality(GraphicsSettingsData graphics, float viewDistance) => SetDrawDistance(viewDistance);

    /// <summary>
    /// Required by IGameSettingsTarget; the cameras have no volume to set.
    /// </summary>
    public void ApplyVolumes(float soundVolume, float musicVolume)
    {
    }
}
