using Tidefall.Game.Player.Stats;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Player.View;

public sealed partial class PlayerViewController
{
    public const string OnManualUpdateEvent = GlobalEntity.OnManualUpdateEvent;
    public const string OnPlayerDeathEvent = GlobalPlayerEntity.OnPlayerDeathEvent;
    public const string OnPlayerRespawnEvent = GlobalPlayerEntity.OnPlayerRespawnEvent;

    private GlobalPlayerEntity? _globalPlayer;

    /// <summary>The world's player this view shows; none outside a game (a level entered on its own).</summary>
    public GlobalPlayerEntity? GlobalPlayer => _globalPlayer;

    private PlayerStatsController? Stats => _globalPlayer?.Stats;

    /// <summary>
    /// Takes the pose the global player keeps for this scene and listens to its ticks. A player whose place is
    /// another scene (a level entered outside travel) stays at the arrival point it was given.
    /// </summary>
    private void BindEntity()
    {
        _globalPlayer = GlobalWorldController.Instance?.PlayerEntity;
        if (_globalPlayer == null) return;
        if (_globalPlayer.Place?.Scene.SceneName == Level.LevelManager.Instance?.CurrentScene?.SceneName)
        {
            Transform.LocalPosition = _globalPlayer.LocalPosition;
            Transform.Rotation = Angles.Euler(_globalPlayer.LocalRotation);
        }
        _globalPlayer.Events.AddListener(this);
    }

    private void UnbindEntity()
    {
        _globalPlayer?.Events.RemoveListener(this);
        _globalPlayer = null;
    }

    private void WritePoseToEntity()
    {
        if (_globalPlayer?.Place != null) _globalPlayer.SetLocalTransform(Transform.Position, Transform.LocalEulerAngles);
    }
}
