namespace Tidefall.Game.Buildings.Dismantling;

/// <summary>A window, door or other custom part: the crowbar refunds and removes it.</summary>
public sealed class ConstructionCustomHitableLogicComponent : BuiltObjectHitableLogicComponent
{
    protected override string ToolName => DismantlingNames.Crowbar;

    protected override void Dismantle()
    {
        RaiseEvent(DismantlingNames.EmitSelfResources);
        Health?.Kill();
    }
}
