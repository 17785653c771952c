using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.Player.Cameras;

/// <summary>
/// How far the player's cameras see in one mode: the main camera up to the split distance, the long-distance camera
/// from there to the far distance.
/// </summary>
public sealed class PlayerCameraModeSettings
{
    public required PlayerCameraMode Mode { get; init; }

    public float SplitDistance { get; set; }

    public required float FarDistance { get; init; }

    public required CameraClearFlags MainClearFlags { get; init; }

    public required CameraClearFlags LongDistanceClearFlags { get; init; }

    /// <summary>
    /// Above water the long-distance camera, drawn first, clears to the sky: there is no sky-box camera before it
    /// to do that.
    /// </summary>
    public static PlayerCameraModeSettings CreateNormal() => new()
    {
        Mode = PlayerCameraMode.Normal,
        SplitDistance = 500f,
        FarDistance = 2000f,
        MainClearFlags = CameraClearFlags.DepthOnly,
        LongDistanceClearFlags = CameraClearFlags.Skybox,
    };

    public static PlayerCameraModeSettings CreateUnderwater() => new()
    {
        Mode = PlayerCameraMode.Underwater,
        SplitDistance = 20f,
        FarDistance = 50f,
        MainClearFlags = CameraClearFlags.SolidColor,
        LongDistanceClearFlags = CameraClearFlags.Nothing,
    };
}
