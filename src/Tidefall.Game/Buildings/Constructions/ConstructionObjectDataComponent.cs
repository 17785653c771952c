namespace Tidefall.Game.Buildings.Constructions;

/// <summary>A construction part's id and its link to the part it stands on, kept in its save record.</summary>
public sealed class ConstructionObjectDataComponent : ConstructionLinkData<ConstructionComponentSaveModel>
{
    /// <summary>The part this one stands on; none for a root.</summary>
    public ConstructionObjectLogicComponent? ParentConstruction
    {
        get => LinkedParent;
        set => LinkedParent = value;
    }

    protected override void RegisterId() => Entity!.GetLogicComponent<ConstructionObjectLogicComponent>()?.RegisterId();
}
