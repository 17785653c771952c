using Tidefall.Game.Context;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>A snap point of a construction part: the kind of parts it takes, and the part placed on it.</summary>
public sealed class ConstructionPartPlacer : Component
{
    public const string NotInitializedMessage = "Placer wasnt initialized from references :";

    private List<string?>? _accepted;

    /// <summary>The placer type, the key into the links' "placers_link" table.</summary>
    [TemplateField]
    public string ConnectableObjects { get; set; } = "";

    [TemplateField]
    public ConstructionObjectLogicComponent? MainObject { get; set; }

    /// <summary>Its index in the owner's snap points: saved children find their snap point by it.</summary>
    [TemplateField]
    public int PlacerId { get; set; }

    [TemplateField]
    public bool FreezeRotation { get; set; }

    public ConstructionObjectLogicComponent? PlacedObject { get; set; }

    public BoxCollider? PlacerCollider { get; private set; }

    public void Init()
    {
        PlacerCollider = GetComponent<BoxCollider>();
        _accepted = GameContext.Current.Catalogue.ConstructionPlacerLinks?.PlacersLink.GetValueOrDefault(ConnectableObjects);
        if (_accepted == null) Log.Error(NotInitializedMessage + ConnectableObjects + ConstructionLinkErrors.OnObject(MainObject));
    }

    public bool IsValid() => _accepted != null;

    public bool CanAccept(string type) => _accepted != null && _accepted.Contains(type);

    public void SetEnabled(bool on)
    {
        if (PlacerCollider != null) PlacerCollider.Enabled = on && PlacedObject == null;
    }

    public void AttachObject(ConstructionObjectLogicComponent part)
    {
        if (PlacedObject != null) return;
        PlacedObject = part;
        part.SetParentPlacer(this);
        if (PlacerCollider != null) PlacerCollider.Enabled = false;
    }
}
