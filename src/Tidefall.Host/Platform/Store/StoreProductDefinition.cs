namespace Tidefall.Host.Platform.Store;

/// <summary>One product as the game registers it.</summary>
/// <param name="Id">The id purchases report.</param>
/// <param name="Consumable">Whether it can be bought again and again.</param>
/// <param name="StoreIds">The id of the product in each platform store, by store name.</param>
/// <param name="DefaultPrice">The price the game shows before a store answers; the local store charges it as its price.</param>
public sealed record StoreProductDefinition(string Id, bool Consumable, IReadOnlyDictionary<string, string> StoreIds, float DefaultPrice);
