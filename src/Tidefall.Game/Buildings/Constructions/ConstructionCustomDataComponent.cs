namespace Tidefall.Game.Buildings.Constructions;

/// <summary>A custom construction's id and the part and custom snap point it belongs to, kept in its save record.</summary>
public sealed class ConstructionCustomDataComponent : ConstructionLinkData<CustomConstructionComponentSaveModel>
{
    public ConstructionObjectLogicComponent? Parent
    {
        get => LinkedParent;
        set => LinkedParent = value;
    }

    protected override void RegisterId() => Entity!.GetLogicComponent<ConstructionCustomComponent>()?.RegisterId();
}
