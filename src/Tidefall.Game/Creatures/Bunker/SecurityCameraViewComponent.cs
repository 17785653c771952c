/*
 * Copies the camera's heading and tilt from its logic component's data onto two transforms at each
 * update while the camera is in any state but Disabled. Each state message leads to ApplyState,
 * which chooses between these updates and a single droop tween, so the two do not compete for the
 * vertical part.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>Turns the camera's two parts to its heading and tilt; a camera that goes dark droops.</summary>
public sealed class SecurityCameraViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const float DroopAngle = 85f;
    public const float DroopSeconds = 0.25f;

    private SecurityCameraLogicComponent? _camera;
    private Tween? _droop;

    [TemplateField]
    public Transform? HorizontalRotationRoot { get; private set; }

    [TemplateField]
    public Transform? VerticalRotationRoot { get; private set; }

    protected override void OnBind()
    {
        _camera = GetLogicComponent<SecurityCameraLogicComponent>();
        // The message only reports later changes, so the state the camera already has must be
        // applied here.
        ApplyState();
        Subscribe(SecurityCameraLogicComponent.SECURITY_CAMERA_STATE_CHANGED_MESSAGE_NAME, _ => ApplyState());
    }

    protected override void OnUnbind()
    {
        Entity?.RemoveUpdatable(this);
        _droop?.Kill();
        _droop = null;
    }

    public void Update(float dt) => Tick();

    public void Tick()
    {
        if (_camera?.Data is not { } data) return;
        if (HorizontalRotationRoot != null) HorizontalRotationRoot.LocalRotation = Angles.Euler(0f, data.HorizontalRotationAngle, 0f);
        if (VerticalRotationRoot != null) VerticalRotationRoot.LocalRotation = Angles.Euler(data.VerticalRotationAngle, 0f, 0f);
    }

    private void ApplyState()
    {
        // A droop left running would keep turning the vertical part against Tick once the camera
        // wakes.
        _droop?.Kill();
        _droop = null;
        // Without a camera, GetState yields null, which is not Disabled: the view still registers,
        // and Tick returns at once.
        if (_camera?.GetState() != SecurityCameraState.Disabled)
        {
            Entity?.AddUpdatable(this);
            return;
        }
        Entity?.RemoveUpdatable(this);
        _droop = VerticalRotationRoot?.TweenRotateLocal(new Vector3(DroopAngle, 0f, 0f), DroopSeconds);
    }
}
