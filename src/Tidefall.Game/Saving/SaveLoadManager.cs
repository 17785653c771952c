using Tidefall.Host.Objects;

namespace Tidefall.Game.Saving;

/// <summary>The save slots manager; start-up only initialises it.</summary>
public sealed class SaveLoadManager : Component
{
    public static SaveLoadManager? Instance { get; set; }

    public void Init() => Instance = this;
}
