using System.Collections.Concurrent;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// The catalogues parsed in this process, one per content. The key is the hash of the deciphered files, not of the
/// archive (each packing draws a new salt, so equal content comes in different bytes). Locked prices and coins keep
/// the offset they were locked with, so engines of different offsets read them alike.
/// </summary>
internal static class SharedCatalogues
{
    private static readonly ConcurrentDictionary<string, Lazy<GameDataCatalogue>> ByContent = new(StringComparer.Ordinal);

    /// <summary>
    /// The catalogue of the registry's content, loaded by <paramref name="load"/> in this flow when no engine has
    /// loaded it; engines asking for the same content meanwhile wait for that load. A load that throws is forgotten.
    /// </summary>
    public static GameDataCatalogue GetOrLoad(DataReferencesLoader registry, Func<DataReferencesLoader, GameDataCatalogue> load)
    {
        var key = registry.ContentHash;
        var entry = ByContent.GetOrAdd(key, static (_, arguments) =>
            new Lazy<GameDataCatalogue>(() => arguments.load(arguments.registry), LazyThreadSafetyMode.ExecutionAndPublication), (registry, load));
        try
        {
            return entry.Value;
        }
        catch
        {
            ByContent.TryRemove(new KeyValuePair<string, Lazy<GameDataCatalogue>>(key, entry));
            throw;
        }
    }
}
