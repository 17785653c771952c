namespace Tidefall.Game.Buildings.Dismantling;

/// <summary>The refund event and the tools that take built objects down.</summary>
public static class DismantlingNames
{
    public const string EmitSelfResources = "emit_self_resources";
    public const string Sledgehammer = "sledgehammer";
    public const string Crowbar = "crowbar";
}
