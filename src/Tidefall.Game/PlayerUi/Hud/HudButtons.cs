/*
 * Connects HUD button objects to click and press handlers, and turns a button's press and release
 * into a pair of item commands. The show, hide and visibility helpers are shared by the button
 * views. A null button is accepted throughout, so a layout may leave buttons out.
 */
using Tidefall.Game.Player.Commands;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>Wiring of the HUD's button objects to their gestures.</summary>
internal static class HudButtons
{
    /// <summary>
    /// Handlers are added, not replaced: wiring the same button twice runs the action twice per
    /// click.
    /// </summary>
    public static void OnClick(SceneObject? button, Action action)
    {
        if (button != null) UiEventListener.Get(button).Clicked += action;
    }

    public static void OnPress(SceneObject? button, Action<bool> action)
    {
        if (button != null) UiEventListener.Get(button).Pressed += action;
    }

    /// <summary>Press and release raise the two given commands.</summary>
    public static void OnPressRaise<TPressed, TReleased>(SceneObject? button)
        where TPressed : IItemButtonCommand where TReleased : IItemButtonCommand =>
        OnPress(button, down =>
        {
            if (down) ItemButtonCommands.Raise<TPressed>();
            else ItemButtonCommands.Raise<TReleased>();
        });

    /// <summary>
    /// The property pattern fails on null, so an absent button counts as not shown.
    /// </summary>
    public static bool IsShown(SceneObject? button) => button is { ActiveInHierarchy: true };

    public static void SetShown(SceneObject? button, bool shown) => button?.SetActive(shown);

    public static void Jump() => LevelPlayerView.Current?.Movement?.Jump();
}
