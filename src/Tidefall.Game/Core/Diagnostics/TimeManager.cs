using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>Holds the date that stands for "no date".</summary>
public sealed class TimeManager : Component
{
    private static readonly DateTime EmptyDate = new(1000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>1000-01-01 00:00:00, earlier than every real date.</summary>
    public static DateTime GetEmptyDate() => EmptyDate;
}
