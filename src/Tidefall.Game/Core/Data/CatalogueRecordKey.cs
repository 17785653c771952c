namespace Tidefall.Game.Core.Data;

/// <summary>The key of a single record of type <typeparamref name="T"/> (a whole file's settings); null until parsed.</summary>
public sealed class CatalogueRecordKey<T>(string name) : CatalogueKey(name)
    where T : class
{
    internal override object? CreateEmpty() => null;
}
