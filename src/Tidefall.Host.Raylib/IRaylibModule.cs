namespace Tidefall.Host.Raylib;

/// <summary>
/// A piece of the window backend beside the scene drawer (the UI drawer, the audio player). The backend calls
/// <see cref="Load"/> once the window exists, <see cref="Update"/> after each frame ran and before drawing, and
/// <see cref="DrawOverlay"/> in 2D after the 3D pass, inside the frame's drawing. Modules are disposed in reverse order.
/// </summary>
public interface IRaylibModule : IDisposable
{
    /// <summary>Called once when the module joins a backend, before the window opens.</summary>
    void Attach(RaylibBackend backend) { }

    /// <summary>
    /// May be called once before <see cref="Load"/>, on a worker while the window opens, for the work that needs no
    /// window; nothing else touches the engine meanwhile.
    /// </summary>
    void Prepare(Engine engine) { }

    /// <summary>Called once the window exists, to load what the module draws or plays with.</summary>
    void Load(Engine engine) { }

    /// <summary>Called after each frame ran, before drawing.</summary>
    void Update(Engine engine) { }

    /// <summary>Draws over the scene, in 2D.</summary>
    void DrawOverlay(Engine engine) { }
}
