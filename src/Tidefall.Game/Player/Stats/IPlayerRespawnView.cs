namespace Tidefall.Game.Player.Stats;

/// <summary>What a respawn asks of the level's player view.</summary>
public interface IPlayerRespawnView
{
    /// <summary>True while the player sits in a vehicle or another control unit.</summary>
    bool IsInControlUnit { get; }

    /// <summary>Takes the player out of the control unit the player sits in.</summary>
    void ExitCurrentControlUnit();

    /// <summary>Puts the player at the "RespawnPosition" of the level's scene record.</summary>
    void MoveToRespawnPosition();
}
