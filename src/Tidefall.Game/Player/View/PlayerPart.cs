namespace Tidefall.Game.Player.View;

/// <summary>The marked parts of the player template.</summary>
public enum PlayerPart
{
    CarryObjectPoint = 0,
    MainPlayerCamera = 1,
    LongDistancePlayerCamera = 2,
    SkyBoxCamera = 3,
    HandsCamera = 4,
    InHandWorldItemPoint = 5,
}
