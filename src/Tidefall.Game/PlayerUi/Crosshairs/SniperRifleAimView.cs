/*
 * Turns the scope's buttons into item commands and fades its cover away when shown. Exit does not
 * close the view directly: it raises the aim toggle, and SetHudMode shows or hides the view by the
 * HUD mode. Hiding puts the cover back to full opacity, ready for the next fade.
 */
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crosshairs;

/// <summary>The scope view of a sniper rifle in aim: it fades in from its cover colour and has its own fire and exit buttons.</summary>
public sealed class SniperRifleAimView : UiBaseWidgetView
{
    public const float FadeSeconds = 0.3f;

    public UiWidget? Fade { get; set; }

    public SceneObject? FireButton { get; set; }

    public SceneObject? ExitButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (FireButton != null)
            UiEventListener.Get(FireButton).Pressed += down =>
            {
                // Press and release each raise their own command, so a held button has both a
                // start and an end.
                if (down) ItemButtonCommands.Raise<ActionPressedCommand>();
                else ItemButtonCommands.Raise<ActionReleasedCommand>();
            };
        if (ExitButton != null) UiEventListener.Get(ExitButton).Clicked += ExitAim;
    }

    public void ExitAim() => ItemButtonCommands.Raise<AimToggleCommand>();

    public void SetHudMode(PlayerHudMode mode)
    {
        if (mode == PlayerHudMode.SniperAim) Show(null);
        else Hide();
    }

    protected override void OnShown()
    {
        if (Fade == null) return;
        // An earlier fade is stopped first, or two tweens would drive the same alpha.
        TweenSystem.Get(Engine).Kill(Fade);
        Fade.TweenAlpha(0f, FadeSeconds);
    }

    protected override void OnHide()
    {
        if (Fade == null) return;
        // Stopped before the reset, since a fade still under way could overwrite the full opacity.
        TweenSystem.Get(Engine).Kill(Fade);
        Fade.Alpha = 1f;
    }
}
