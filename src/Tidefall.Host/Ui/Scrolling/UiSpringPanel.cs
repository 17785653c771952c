using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Effects;

namespace Tidefall.Host.Ui.Scrolling;

/// <summary>
/// Moves a panel's object towards <see cref="Target"/> (local position) with an exponential spring, shifting the
/// clip offset with it so the content scrolls; it lands exactly on the target and then disables itself.
/// </summary>
public sealed class UiSpringPanel : Component, IUiAnimated
{
    private const float Arrive = 0.1f;

    /// <summary>The local position it springs to.</summary>
    public Vector3 Target { get; set; }

    /// <summary>Per-second rate; each second closes all but e^-strength of the distance.</summary>
    public float Strength { get; set; } = 10f;

    /// <summary>Raised on arrival.</summary>
    public event Action? Finished;

    /// <summary>Starts (or retargets) the spring on <paramref name="panelObject"/>.</summary>
    public static UiSpringPanel Begin(SceneObject panelObject, Vector3 target, float strength)
    {
        var spring = panelObject.GetComponent<UiSpringPanel>() ?? panelObject.AddComponent<UiSpringPanel>();
        spring.Target = target;
        spring.Strength = strength;
        spring.Enabled = true;
        return spring;
    }

    /// <summary>Stops the spring of <paramref name="panelObject"/>, if it has one.</summary>
    public static void Stop(SceneObject panelObject)
    {
        var spring = panelObject.GetComponent<UiSpringPanel>();
        if (spring != null) spring.Enabled = false;
    }

    void IUiAnimated.UiUpdate(float realDelta)
    {
        var before = Transform.LocalPosition;
        var after = Vector3.Lerp(before, Target, 1f - MathF.Exp(-Strength * realDelta));
        var done = Vector3.Distance(after, Target) < Arrive;
        if (done) after = Target;
        var delta = new Vector2(after.X - before.X, after.Y - before.Y);
        var panel = GetComponent<UiPanel>();
        if (panel != null) panel.MoveContent(delta);
        else Transform.LocalPosition = after;
        if (!done) return;
        Enabled = false;
        Finished?.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UiSystem.Get(Engine).AddAnimated(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => UiSystem.Get(Engine).RemoveAnimated(this);
}
