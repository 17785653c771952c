namespace Tidefall.Game.World;

/// <summary>The places of the global map by name.</summary>
public sealed class GlobalMapPlacesRegistry
{
    private readonly Dictionary<string, GlobalMapPlace> _places = new(StringComparer.Ordinal);

    public void Add(GlobalMapPlace place) => _places[place.Name] = place;

    public GlobalMapPlace? FindPlace(string? name) => name != null && _places.TryGetValue(name, out var place) ? place : null;
}
