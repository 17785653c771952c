/*
 * Turns a producer kind into its text key and the key into a template. The key table belongs to
 * this object and is filled by Init, while templates are read from the current game context's
 * catalogue at each call. Spawn zones take only the key when they create a slot; the slot looks
 * the template up by that key when its cluster activates.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World.Resources;

/// <summary>Each kind of resource producer to its key in "ProducerTemplates.json" and its template there.</summary>
public sealed class ResourceProducerTemplatesFactory
{
    private readonly Dictionary<ResourceProducerType, string> _keys = [];

    /// <summary>
    /// Must run before lookups by kind: until then GetTemplateKey returns the empty string for
    /// every kind. Indexer assignment makes a repeated call harmless.
    /// </summary>
    public void Init()
    {
        _keys[ResourceProducerType.Tree] = "tree";
        _keys[ResourceProducerType.WoodLogs] = "wood_logs";
        _keys[ResourceProducerType.Stone] = "stone_producer";
        _keys[ResourceProducerType.SandStone] = "sand_stone";
        _keys[ResourceProducerType.MetalOreStone] = "metal_ore_stone";
        _keys[ResourceProducerType.SulfurOreStone] = "sulfur_ore_stone";
        _keys[ResourceProducerType.ClayStone] = "clay_stone";
        _keys[ResourceProducerType.StoneWithMetalOre] = "stone_with_metal_ore";
        _keys[ResourceProducerType.MultiOre] = "multi_ore";
        _keys[ResourceProducerType.RedWoodLogs] = "red_wood_log";
        _keys[ResourceProducerType.BlackEarth] = "black_earth";
        _keys[ResourceProducerType.CoalStone] = "coal_stone";
        _keys[ResourceProducerType.GlobalStone] = "global_stone";
        _keys[ResourceProducerType.GlobalWoodLog] = "global_wood_log";
        _keys[ResourceProducerType.GlobalBlackEarth] = "global_black_earth";
        _keys[ResourceProducerType.BushBerryRed] = "bush_berry_red";
    }

    /// <summary>The template key of the kind; empty for <see cref="ResourceProducerType.None"/>.</summary>
    public string GetTemplateKey(ResourceProducerType type) => _keys.GetValueOrDefault(type, "");

    /// <summary>
    /// A kind without a key goes on as the empty key, so a miss is logged like that of other keys.
    /// </summary>
    public ResourceProducerTemplate? GetTemplate(ResourceProducerType type) => GetTemplateByKey(GetTemplateKey(type));

    /// <summary>The catalogue's template of the key; a key the file lacks is logged and gives none.</summary>
    public ResourceProducerTemplate? GetTemplateByKey(string key)
    {
        if (GameContext.Current.Catalogue.ResourceProducerTemplates.TryGetValue(key, out var template)) return template;
        Log.Error($"{DataReferencesLoader.FileNameOf(ReferencesNames.ProducerTemplates)}: templates: no template \"{key}\"");
        return null;
    }
}
