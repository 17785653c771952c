namespace Tidefall.Game.Frontend.InGame;

/// <summary>What the in-game options need of the player: a respawn at the level's respawn point, on request.</summary>
public interface IPlayerRespawnRequest
{
    void Respawn();
}
