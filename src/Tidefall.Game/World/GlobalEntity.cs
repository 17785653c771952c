using Tidefall.Game.Core.UiEvents;

namespace Tidefall.Game.World;

/// <summary>Something of the world that outlives scenes; its views listen to <see cref="Events"/>.</summary>
public abstract class GlobalEntity
{
    public const string OnManualDestroy = "on_manual_destroy";

    public ModelViewEventSource Events { get; } = new();

    /// <summary>Tells the entity's views that it is gone.</summary>
    public void ManualDestroy() => Events.Notify(OnManualDestroy, null, null);
}
