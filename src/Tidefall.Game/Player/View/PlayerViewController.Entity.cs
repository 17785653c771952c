using Tidefall.Game.World;

namespace Tidefall.Game.Player.View;

public sealed partial class PlayerViewController
{
    public const string OnManualUpdateEvent = "on_manual_update";
    public const string OnPlayerDeathEvent = "on_player_death";
    public const string OnPlayerRespawnEvent = "on_player_respawn";

    private GlobalPlayerEntity? _globalPlayer;

    public GlobalPlayerEntity? GlobalPlayer => _globalPlayer;

    /// <summary>Takes the pose the global player keeps for this scene.</summary>
    private void BindEntity()
    {
        _globalPlayer = GlobalWorldController.Instance?.GlobalPlayerEntity;
        if (_globalPlayer == null) return;
        Transform.LocalPosition = _globalPlayer.LocalPosition;
    }

    private void UnbindEntity() => _globalPlayer = null;

    private void WritePoseToEntity()
    {
        if (_globalPlayer != null) _globalPlayer.LocalPosition = Transform.Position;
    }
}
