
namespace Tidefall.Game.Entities.Controller;

/// <summary>The order restore layers are walked in.</summary>
public static class LogicRestoreOrders
{
    /// <summary>Every layer by its value read as unsigned: Default to LocationRenewal, then PreDefault.</summary>
    public static IReadOnlyList<LogicRestoreOrder> WalkOrder { get; } =
        [.. Enum.GetValues<LogicRestoreOrder>().OrderBy(static layer => unchecked((uint)layer))];
}
