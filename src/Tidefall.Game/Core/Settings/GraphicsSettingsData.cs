/*
 * Expands a named preset into concrete graphics values, then lays the player's stored adjustments
 * over it. ApplyPreset and SetShadowsLevel both write through SetShadows, which keeps the six
 * shadow values in step, while SetRest covers the remaining preset values. ToJson stores the
 * preset name, shadow level, draw distance, grass amount and frame cap; everything else is rebuilt
 * from the preset on the next load. Ranges are not checked here: GameSettingsManager checks draw
 * distance and grass amount when it reads a stored record.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Host;

namespace Tidefall.Game.Core.Settings;

/// <summary>The graphics part of the settings: a preset and the values the player can adjust on top of it.</summary>
public sealed class GraphicsSettingsData
{
    public GraphicsSettingsData(JsonNode node)
    {
        // Must come first, because the reads below use the preset's values as their defaults. With
        // "High" and no draw_distance the result is 0.75; with draw_distance 0.3 it is 0.3 and the
        // rest of High stays.
        ApplyPreset(ParsePreset(node.GetString("preset_type", null)));
        // Without a "shadows" field this reapplies the level the preset has just set. A stored
        // level outside 0 to 3 leaves the preset's shadows in place.
        SetShadowsLevel(node.GetInt("shadows", GetShadowsLevel()));
        DrawDistance = node.GetFloat("draw_distance", DrawDistance);
        GrassAmount = node.GetFloat("grass_amount", GrassAmount);
        // Settings saved before the cap existed read the host's default.
        FrameCap = node.GetInt("frame_cap", Engine.DefaultFrameCap);
    }

    /// <summary>
    /// Setting this directly changes the stored name and HighEffects but none of the other values;
    /// ApplyPreset changes them together. It also keeps its value when single settings are adjusted
    /// afterwards.
    /// </summary>
    public GraphicsPresets PresetType { get; set; }

    public ShadowQuality ShadowQuality { get; set; }

    public ShadowProjection ShadowProjection { get; set; }

    public float ShadowDistance { get; set; }

    /// <summary>
    /// Doubles as the saved shadow level through GetShadowsLevel. Its numeric values must match the
    /// cases of SetShadowsLevel, or a saved level would load as a different one.
    /// </summary>
    public ShadowResolution ShadowResolution { get; set; }

    public float ShadowNearPlaneOffset { get; set; }

    public int ShadowCascades { get; set; }

    public bool SoftParticles { get; set; }

    public bool SoftVegetation { get; set; }

    public AnisotropicFiltering AnisotropicFiltering { get; set; }

    public int TextureLimit { get; set; }

    public int PixelLightCount { get; set; }

    /// <summary>Terrain detail density factor, 0 to 1.</summary>
    public float GrassAmount { get; set; }

    /// <summary>0 to 1: drives the camera view distance and the cluster activation radius.</summary>
    public float DrawDistance { get; set; }

    /// <summary>Frames per second the window is held to when the display does not pace it; 0 is no cap.</summary>
    public int FrameCap { get; set; }

    public bool ParticleEffects { get; set; }

    public bool DeferredRendering { get; set; }

    /// <summary>The high-effects flag: derived from the preset, never stored.</summary>
    public bool HighEffects => PresetType is GraphicsPresets.High or GraphicsPresets.Ultra;

    /// <summary>
    /// Matching is case-sensitive, and null or unknown text gives Medium, so a record without a
    /// usable preset name still loads.
    /// </summary>
    public static GraphicsPresets ParsePreset(string? text) => text switch
    {
        "Low" => GraphicsPresets.Low,
        "High" => GraphicsPresets.High,
        "Ultra" => GraphicsPresets.Ultra,
        _ => GraphicsPresets.Medium,
    };

    public static string PresetName(GraphicsPresets preset) => preset switch
    {
        GraphicsPresets.Low => "Low",
        GraphicsPresets.High => "High",
        GraphicsPresets.Ultra => "Ultra",
        _ => "Medium",
    };

    /// <summary>
    /// A direct change to a value not written here, such as SoftParticles, does not survive a save
    /// and reload.
    /// </summary>
    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("preset_type", PresetName(PresetType));
        node.AddField("shadows", GetShadowsLevel());
        node.AddField("draw_distance", DrawDistance);
        node.AddField("grass_amount", GrassAmount);
        node.AddField("frame_cap", FrameCap);
        return node;
    }

    /// <summary>
    /// Overwrites the player's grass amount, draw distance and shadow level as well, so adjustments
    /// have to be applied after it. FrameCap is not part of a preset and keeps its value.
    /// </summary>
    public void ApplyPreset(GraphicsPresets preset)
    {
        PresetType = preset;
        switch (preset)
        {
            case GraphicsPresets.Low:
                SetShadows(ShadowQuality.Disable, ShadowProjection.CloseFit, 0, ShadowResolution.Low, 0, 0);
                // Draw distance 0 still leaves a camera view distance of 100, because
                // GetViewDistance computes 100 + 0 x 500; Ultra's 1 gives 600.
                SetRest(false, false, AnisotropicFiltering.Disable, 2, 0, 0, 0, false, false);
                break;
            case GraphicsPresets.High:
                SetShadows(ShadowQuality.HardOnly, ShadowProjection.CloseFit, 15, ShadowResolution.Medium, 3, 0);
                SetRest(false, true, AnisotropicFiltering.Disable, 1, 3, 0.4f, 0.75f, true, false);
                break;
            case GraphicsPresets.Ultra:
                SetShadows(ShadowQuality.All, ShadowProjection.StableFit, 100, ShadowResolution.VeryHigh, 15, 4);
                SetRest(true, true, AnisotropicFiltering.ForceEnable, 0, 5, 1, 1, true, true);
                break;
            // Handles Medium and undefined values. It shares High's shadows and differs from it in
            // pixel lights (2 against 3), grass (0.2 against 0.4) and draw distance (0.5 against
            // 0.75).
            default:
                SetShadows(ShadowQuality.HardOnly, ShadowProjection.CloseFit, 15, ShadowResolution.Medium, 3, 0);
                SetRest(false, true, AnisotropicFiltering.Disable, 1, 2, 0.2f, 0.5f, true, false);
                break;
        }
    }

    /// <summary>Sets the six shadow values of a level 0 to 3; other levels change nothing.</summary>
    public void SetShadowsLevel(int level)
    {
        switch (level)
        {
            case 0: SetShadows(ShadowQuality.Disable, ShadowProjection.CloseFit, 0, ShadowResolution.Low, 0, 0); break;
            case 1: SetShadows(ShadowQuality.HardOnly, ShadowProjection.CloseFit, 15, ShadowResolution.Medium, 3, 0); break;
            // No preset uses this combination, so it is reached through an explicit level 2.
            case 2: SetShadows(ShadowQuality.HardOnly, ShadowProjection.StableFit, 50, ShadowResolution.High, 10, 2); break;
            case 3: SetShadows(ShadowQuality.All, ShadowProjection.StableFit, 100, ShadowResolution.VeryHigh, 15, 4); break;
        }
    }

    /// <summary>The level is stored as the shadow resolution.</summary>
    public int GetShadowsLevel() => (int)ShadowResolution;

    /// <summary>
    /// Sets all six values together so that the resolution, from which the level is derived, agrees
    /// with the others.
    /// </summary>
    private void SetShadows(ShadowQuality quality, ShadowProjection projection, float distance, ShadowResolution resolution, float nearPlaneOffset, int cascades)
    {
        ShadowQuality = quality;
        ShadowProjection = projection;
        ShadowDistance = distance;
        ShadowResolution = resolution;
        ShadowNearPlaneOffset = nearPlaneOffset;
        ShadowCascades = cascades;
    }

    /// <summary>
    /// Arguments are passed by position, with grass before draw distance; swapping these two floats
    /// would still compile.
    /// </summary>
    private void SetRest(bool softParticles, bool softVegetation, AnisotropicFiltering anisotropic, int textureLimit, int pixelLights,
        float grass, float drawDistance, bool particleEffects, bool deferred)
    {
        SoftParticles = softParticles;
        SoftVegetation = softVegetation;
        AnisotropicFiltering = anisotropic;
        TextureLimit = textureLimit;
        PixelLightCount = pixelLights;
        GrassAmount = grass;
        DrawDistance = drawDistance;
        ParticleEffects = particleEffects;
        DeferredRendering = deferred;
    }
}
