/*
 * Holds the custom parts on one snap point and decides which types may join them. Init has to run
 * first, as it finds the collider and looks up the accepted types in the catalogue by
 * ConnectableCustomObjects. CanAccept and SetEnabled drop destroyed entries before they count; the
 * owning part adds and removes entries in PlacedObjects itself.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Health;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>A custom snap point of a construction part: windows, doors and wall- or floor-placed objects go here.</summary>
public sealed class ConstructionCustomPartPlacer : Component
{
    public const string NotInitializedMessage = "Custom Placer wasnt initialized from references :";

    private List<string?>? _accepted;

    [TemplateField]
    public bool SingleObjectInPlacer { get; set; }

    /// <summary>The custom placer type, the key into "custom_constructions_placers_link".</summary>
    [TemplateField]
    public string ConnectableCustomObjects { get; set; } = "";

    [TemplateField]
    public ConstructionObjectLogicComponent? MainObject { get; set; }

    public BoxCollider? PlacerCollider { get; private set; }

    public List<ConstructionCustomComponent> PlacedObjects { get; } = [];

    public void Init()
    {
        PlacerCollider = GetComponent<BoxCollider>();
        _accepted = GameContext.Current.Catalogue.ConstructionPlacerLinks?.CustomConstructionsPlacersLink.GetValueOrDefault(ConnectableCustomObjects);
        // With an unknown type the list stays null, so the point stays in place but CanAccept
        // refuses every type.
        if (_accepted == null) Log.Error(NotInitializedMessage + ConnectableCustomObjects + ConstructionLinkErrors.OnObject(MainObject));
    }

    public bool IsValid() => _accepted != null;

    public void PruneDestroyed() => PlacedObjects.RemoveAll(static p => !p.IsAlive || p.Entity is null or { Destroyed: true });

    public bool CanAccept(string type)
    {
        // Destroyed parts have to go before the count, or one of them would keep a single-object
        // point blocked.
        PruneDestroyed();
        if (SingleObjectInPlacer && PlacedObjects.Count > 0) return false;
        return _accepted != null && _accepted.Contains(type);
    }

    public void SetEnabled(bool on)
    {
        PruneDestroyed();
        if (PlacerCollider == null) return;
        PlacerCollider.Enabled = on && !(SingleObjectInPlacer && PlacedObjects.Count > 0);
    }

    public bool IsOccupied() => PlacedObjects.Count > 0;

    /// <summary>Each death takes its entry off the list through the part's own death handling.</summary>
    public void KillPlacedObjects()
    {
        // Kill leads to the death event, whose handler removes the entry from this list, so the
        // walk runs backwards.
        for (var i = PlacedObjects.Count - 1; i >= 0; i--)
        {
            // One death may remove several entries: if the kill at index 3 leaves two, index 2 no
            // longer exists.
            if (i >= PlacedObjects.Count) continue;
            var placed = PlacedObjects[i];
            if (!placed.IsAlive || placed.Entity is null or { Destroyed: true }) continue;
            placed.Entity.GetLogicComponent<HealthLogicComponent>()?.Kill();
        }
    }
}
