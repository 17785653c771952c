namespace Tidefall.Game.Buildings.Constructions;

/// <summary>The keys both construction records share: the own id and the parent's id and snap point.</summary>
public interface IConstructionLinkRecord
{
    string Id { get; set; }

    string ParentId { get; set; }

    int ParentPlacerId { get; set; }
}
