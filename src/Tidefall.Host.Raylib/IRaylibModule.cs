
namespace Tidefall.Host.Raylib;

/// <summary>A part of the window backend with hooks at load, at each frame's device update and at overlay drawing.</summary>
public interface IRaylibModule : IDisposable
{
    void Load(Engine engine) { }

    void Update(Engine engine) { }

    void DrawOverlay(Engine engine) { }
}
