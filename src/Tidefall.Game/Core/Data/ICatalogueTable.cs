namespace Tidefall.Game.Core.Data;

/// <summary>What the catalogue does to each of its tables whatever their records: freeze them when it is shared.</summary>
internal interface ICatalogueTable
{
    void Freeze();
}
