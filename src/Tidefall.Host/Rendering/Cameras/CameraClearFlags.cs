namespace Tidefall.Host.Rendering.Cameras;

/// <summary>What a camera clears its viewport to before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky, or the background colour without one.</summary>
    Skybox,
    SolidColor,
    /// <summary>Keeps the colour of cameras drawn before and clears only depth.</summary>
    DepthOnly,
    Nothing,
}
