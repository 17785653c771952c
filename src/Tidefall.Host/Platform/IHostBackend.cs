namespace Tidefall.Host.Platform;

/// <summary>What drives the host loop: a window that polls devices and draws, or the headless stand-in.</summary>
public interface IHostBackend : IDisposable
{
    /// <summary>Opens the window or device; false (with a logged reason) when it cannot.</summary>
    bool Open(Engine engine);

    /// <summary>Seconds since the previous frame; the headless backend answers its fixed step.</summary>
    float NextFrameDelta();

    /// <summary>Fills the engine's input state for the coming frame.</summary>
    void PollInput(Engine engine);

    /// <summary>Draws the frame that just ran.</summary>
    void Draw(Engine engine);

    /// <summary>True once the user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Saves the last drawn frame as a PNG; false when there is nothing to save.</summary>
    bool SaveScreenshot(string path);
}
