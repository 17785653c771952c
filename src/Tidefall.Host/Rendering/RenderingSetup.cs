using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Scenery;

namespace Tidefall.Host.Rendering;

/// <summary>Adds the rendering parts to an engine: the "water", "sky" and "fog" scene sections and the shared material files.</summary>
public static class RenderingSetup
{
    /// <summary>The scene file's key of the water section.</summary>
    public const string WaterSection = "water";
    /// <summary>The scene file's key of the sky section.</summary>
    public const string SkySection = "sky";
    /// <summary>The scene file's key of the fog section.</summary>
    public const string FogSection = "fog";

    /// <summary>Adds the sections and materials to <paramref name="engine"/>.</summary>
    public static void Install(Engine engine)
    {
        engine.Scenes.RegisterSection(WaterSection, new ComponentSectionLoader<Water>(WaterSection, "Water"));
        engine.Scenes.RegisterSection(SkySection, new ComponentSectionLoader<Sky>(SkySection, "Sky"));
        engine.Scenes.RegisterSection(FogSection, new ComponentSectionLoader<Fog>(FogSection, "Fog"));
        MaterialLibrary.Install(engine);
    }
}
