using Tidefall.Host.Animation;
using Tidefall.Host.Audio;
using Tidefall.Host.Landscape;
using Tidefall.Host.Navigation;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering;

namespace Tidefall.Host.Platform;

/// <summary>
/// Installs every host service the game runs on: the terrain section of scenes, then the systems in frame order:
/// physics, animation, audio, navigation, rendering.
/// </summary>
public static class HostServices
{
    /// <summary>Installs the services on <paramref name="engine"/>.</summary>
    public static void Install(Engine engine)
    {
        TerrainSectionLoader.Install(engine);
        var physics = PhysicsWorld.Install(engine);
        AnimationSystem.Install(engine);
        AudioSystem.Install(engine);
        NavigationSystem.Install(engine).AddSourceProvider(new PhysicsNavSources(physics));
        RenderingSetup.Install(engine);
    }
}
