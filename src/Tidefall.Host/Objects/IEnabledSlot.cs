namespace Tidefall.Host.Objects;

/// <summary>A component's index in its kind's enabled list, or -1 while it is not in it.</summary>
internal interface IEnabledSlot
{
    int EnabledSlot { get; set; }
}
