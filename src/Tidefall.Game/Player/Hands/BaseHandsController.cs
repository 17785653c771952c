using System.Numerics;
using Tidefall.Host.Animation;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Player.Hands;

/// <summary>
/// One first-person hands view: its rest pose, the socket the held item's model is spawned under, and the animation
/// triggers it accepts, so one state machine can drive every view of a family.
/// </summary>
public abstract class BaseHandsController : Component
{
    /// <summary>Socket of the in-hand model.</summary>
    [TemplateField]
    public SceneObject? WeaponPlacer { get; set; }

    public SceneObject? CurrentWeaponObject { get; set; }

    public Vector3 RestPosition { get; set; }

    public Vector3 RestRotation { get; set; }

    public Animator? Animator { get; private set; }

    /// <summary>The triggers this view accepts, in the order they were registered.</summary>
    public List<string> TriggerNames { get; private set; } = [];

    public void Init()
    {
        RestPosition = Transform.LocalPosition;
        RestRotation = Transform.LocalEulerAngles;
        Animator = GetComponent<Animator>();
        TriggerNames = [];
        OnInit();
    }

    /// <summary>Resets every registered trigger, then sets this one; a trigger the view did not register is dropped.</summary>
    public void SetTrigger(string name)
    {
        if (Animator == null) Init();
        if (Animator == null || !TriggerNames.Contains(name)) return;
        foreach (var trigger in TriggerNames) Animator.ResetTrigger(trigger);
        Animator.SetTrigger(name);
    }

    /// <summary>
    /// Makes the spawned in-hand model the current weapon object, on the view's layer so the hands camera draws it
    /// with the hands.
    /// </summary>
    public void AttachWeaponObject(SceneObject model)
    {
        CurrentWeaponObject = model;
        SetLayer(model.Transform, SceneObject.Layer);
    }

    public void DestroyWeaponObject()
    {
        if (CurrentWeaponObject == null) return;
        CurrentWeaponObject.Destroy();
        CurrentWeaponObject = null;
    }

    /// <summary>Registers the view's triggers.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>A view brought out again starts from its animator's first state, which draws the hands in.</summary>
    protected override void OnEnabled()
    {
        if (Animator != null && Animator.Controller.States.Count > 0) Animator.Play(Animator.Controller.States[0].Name);
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        foreach (var child in transform.Children) SetLayer(child, layer);
    }
}
