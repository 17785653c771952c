namespace Tidefall.Game.Buildings.Dismantling;

/// <summary>A construction part: the sledgehammer refunds it and everything on its custom snap points, then kills it.</summary>
public sealed class ConstructionHitableLogicComponent : BuiltObjectHitableLogicComponent
{
    protected override string ToolName => DismantlingNames.Sledgehammer;

    protected override void Dismantle()
    {
        RaiseEvent(DismantlingNames.EmitSelfResources);
        var part = Entity!.GetLogicComponent<Constructions.ConstructionObjectLogicComponent>();
        foreach (var placer in part?.CustomPartPlacers ?? [])
        {
            var placed = placer.PlacedObjects;
            for (var i = placed.Count - 1; i >= 0; i--)
            {
                if (placed[i] is { IsAlive: true, Entity: { Destroyed: false } custom }) custom.RaiseEvent(DismantlingNames.EmitSelfResources);
            }
        }
        // The customs die with the part, through its death, without a refund of their own.
        Health?.Kill();
    }
}
