using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Spawners;
using Tidefall.Game.PlayerUi.Dialogs;
using Tidefall.Game.Ui;
using Tidefall.Game.World;

namespace Tidefall.Game.Player.View;

public sealed partial class PlayerViewController
{
    private bool IsPlayerAlive() => Stats?.IsAlive ?? true;

    /// <summary>Damage to the player's health; a dead player takes none, a living one hears it and sees the flash.</summary>
    public void TakeDamage(float amount)
    {
        if (!IsPlayerAlive()) return;
        ApplyDamage(amount);
        Sound?.Play(PlayerSoundType.Hurt);
        if (IsPlayerAlive()) ShowDamageFlash();
    }

    public void ShowDamageFlash() => Ui?.PlayDamageFlash();

    private void ApplyDamage(float amount) => Stats?.TakeDamage(amount);

    private float MaxHealth() => Stats?.MainStats.Health.MaxValue ?? 0f;

    private float Health() => Stats?.MainStats.Health.Value ?? 0f;

    private void ReviveStats() => Stats?.MainStats.Revive();

    /// <summary>Empty hands, no dialogs, the bag left where the player fell, the game saved, then the death camera.</summary>
    public void OnDeath()
    {
        Equipment?.Equip(ItemHolder.NullHolder);
        Ui?.CloseMapAndDialogs();
        LevelManager.Instance?.FindLevelLogic<PlayerBagSpawnController>()?.DropPlayerBag();
        if (_currentControlUnit != null) ExitControlUnit(_currentControlUnit);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        Cameras?.PlayDeathAnimation();
    }

    public void OnRespawn()
    {
        ReviveStats();
        Cameras?.ResetRotation();
        MoveToRespawnPosition();
    }

    public void MoveToRespawnPosition()
    {
        if (LevelManager.Instance?.CurrentScene is not { } scene) return;
        Transform.Position = scene.RespawnPosition;
        KeepAboveTerrain();
    }

    /// <summary>
    /// After the death camera: respawn in this level with the after-death dialog, or, when the place's scene names
    /// an after-death scene, revive and travel there. An after-death scene that is no map place respawns here.
    /// </summary>
    public void ContinueAfterDeath()
    {
        var world = GlobalWorldController.Instance;
        var afterDeath = _globalPlayer?.Place?.Scene.AfterDeathLevelScene;
        var place = string.IsNullOrEmpty(afterDeath) ? null : world?.Places?.FindPlace(afterDeath);
        if (place == null || world == null)
        {
            _globalPlayer?.Events.Notify(OnPlayerRespawnEvent, null, null);
            DisplayManager.Instance?.OpenDialog(UiAfterDeathDialog.LayoutName, null);
            return;
        }
        var scene = place.Scene;
        world.RequestTravel(place, scene.RespawnPosition, scene.AfterTravelRotation, null);
        ReviveStats();
    }
}
