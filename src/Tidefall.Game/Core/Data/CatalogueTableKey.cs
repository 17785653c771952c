namespace Tidefall.Game.Core.Data;

/// <summary>The key of a table of records of type <typeparamref name="T"/>; every catalogue starts it empty.</summary>
public sealed class CatalogueTableKey<T>(string name) : CatalogueKey(name)
{
    internal override object CreateEmpty() => new CatalogueTable<T>();
}
