/*
 * Answers two events of the terminal's logic component: ShowUi opens the panel in the inventory
 * screen, and OnStartTeleportation plays the sound and effects. The object effect starts at the
 * player and moves to the target when the screen effect calls back, or at once when there is no
 * screen controller. Only sights and sounds are handled here; the logic component freezes and
 * moves the player on its own timer.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui.Effects;
using Tidefall.Host.Animation;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level.Teleports;

/// <summary>Opens the terminal's panel and plays the teleport's sound, object effect and screen effects.</summary>
public sealed class TeleportTerminalViewComponent : EntityViewComponent
{
    public const string PanelName = "SafehouseTerminalPanel";
    public const string PanelConfiguration = "safehouse_terminal_panel";
    public const string Sound = "teleport_sound";
    public const string EffectAsset = "teleportation_effect";
    /// <summary>
    /// The same 5 s as TeleportDelay in the logic component. The two run apart, so changing one
    /// alone puts the effect out of step with the move.
    /// </summary>
    public const float EffectSeconds = 5f;
    public const float TeleportInDelay = 3f;

    protected override void OnBind()
    {
        Subscribe(LevelEntityEvents.ShowUi, _ => ShowPanel());
        // A payload of another type gives a null target, and the effect is then not moved.
        Subscribe(LevelEntityEvents.OnStartTeleportation, p => PlayTeleportEffect(p as TeleportTerminalLogicComponent));
    }

    public void ShowPanel() => EntityGameplayServices.Current.OpenInventoryInteractionPanel(new Dictionary<string, object?>
    {
        [LootboxEvents.CustomPanelKey] = PanelName,
        [LootboxEvents.CustomViewDataKey] = GameContext.Current.Catalogue.CustomPanelViews.GetValueOrDefault(PanelConfiguration),
        [SafehouseTeleportTerminalPanel.ModelParameter] = GetLogicComponent<TeleportTerminalLogicComponent>(),
    });

    public void PlayTeleportEffect(TeleportTerminalLogicComponent? target)
    {
        SoundManager.Instance?.PlayGameFxNewSource(Sound, 0, 1, false);
        var effect = AssetResourcesManager.InstantiateChild(SceneObject, EffectAsset);
        var player = LevelManager.Instance?.Player;
        effect?.Transform.SetPositionAndRotation(player?.Position ?? Transform.Position, Angles.Euler(new Vector3(0, 1, 0)));
        var screen = Engine.Objects.FindAll<ScreenEffectsController>().FirstOrDefault();
        if (screen != null) screen.PlayTeleportIn(EffectSeconds, TeleportInDelay, () => OnTeleportArrived(screen, effect, target));
        else OnTeleportArrived(null, effect, target);
    }

    private static void OnTeleportArrived(ScreenEffectsController? screen, SceneObject? effect, TeleportTerminalLogicComponent? target)
    {
        // The effect may have been destroyed before the callback runs, or may not have been
        // created at all.
        if (effect == null || !effect.IsAlive) return;
        if (target != null) effect.Transform.Position = target.TeleportPoint.Position;
        screen?.PlayTeleportOut(EffectSeconds, 0, null);
        effect.GetComponent<Animator>()?.SetBool("Finish", true);
        effect.Destroy();
    }
}
