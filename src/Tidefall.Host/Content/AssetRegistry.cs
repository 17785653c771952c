namespace Tidefall.Host.Content;

/// <summary>
/// Assets by key (meshes, materials, sounds, sprites): registered directly or produced by resolvers that the
/// subsystems add. Templates refer to them with {"$asset": key}.
/// </summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly List<Func<string, Type, object?>> _resolvers = [];

    /// <summary>Stores <paramref name="asset"/> under <paramref name="key"/>, replacing what was there.</summary>
    public void Register(string key, object asset) => _assets[key] = asset;

    /// <summary>Adds a resolver asked for keys that are not registered; the first non-null answer is kept.</summary>
    public void AddResolver(Func<string, Type, object?> resolver) => _resolvers.Add(resolver);

    /// <summary>Finds the asset of <paramref name="key"/> when it is of <paramref name="type"/>.</summary>
    public bool TryGet(string key, Type type, out object asset)
    {
        if (_assets.TryGetValue(key, out var found) && type.IsInstanceOfType(found))
        {
            asset = found;
            return true;
        }
        foreach (var resolve in _resolvers)
        {
            var made = resolve(key, type);
            if (made != null && type.IsInstanceOfType(made))
            {
                _assets[key] = made;
                asset = made;
                return true;
            }
        }
        asset = null!;
        return false;
    }

    /// <summary>The asset of <paramref name="key"/> as <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>(string key) where T : class => TryGet(key, typeof(T), out var a) ? (T)a : null;

    /// <summary>Forgets every asset.</summary>
    public void Clear()
    {
        _assets.Clear();
        _resolvers.Clear();
    }
}
