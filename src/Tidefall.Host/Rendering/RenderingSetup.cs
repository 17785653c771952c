using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Scenery;

namespace Tidefall.Host.Rendering;

/// <summary>Adds the rendering parts to an engine: the "water", "sky" and "fog" scene sections and the shared material files.</summary>
public static class RenderingSetup
{
    public const string WaterSection = "water";
    public const string SkySection = "sky";
    public const string FogSection = "fog";

    public static void Install(Engine engine)
    {
        engine.Scenes.RegisterSection(WaterSection, new ComponentSectionLoader<Water>(WaterSection, "Water"));
        engine.Scenes.RegisterSection(SkySection, new ComponentSectionLoader<Sky>(SkySection, "Sky"));
        engine.Scenes.RegisterSection(FogSection, new ComponentSectionLoader<Fog>(FogSection, "Fog"));
        MaterialLibrary.Install(engine);
    }
}
