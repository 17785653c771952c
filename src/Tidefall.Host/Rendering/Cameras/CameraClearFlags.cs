namespace Tidefall.Host.Rendering.Cameras;

/// <summary>What a camera clears its viewport to before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky, or the background colour without one.</summary>
    Skybox,
    /// <summary>The camera's background colour.</summary>
    SolidColor,
    /// <summary>Keeps the colour of cameras drawn before and clears only depth.</summary>
    DepthOnly,
    /// <summary>Clears nothing: draws over what is there.</summary>
    Nothing,
}
