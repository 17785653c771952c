/*
 * Plays an opening or closing clip and flips IsOpen on every toggle. Direct use and the remote
 * both end in Toggle, but only direct use is stopped by the remote-only flag.
 */
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Animation;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Doors;

/// <summary>A scenery door played by named animations; a remote-only door opens only through its remote.</summary>
public sealed class EnvironmentRotatedDoor : Component, ILegacyInteractive
{
    private LegacyAnimation? _animation;

    [TemplateField]
    private bool OpeningFromRemoteControlOnly { get; set; }

    [TemplateField]
    private bool LeftSided { get; set; }

    [TemplateField]
    private string CustomOpenAnimation { get; set; } = "";

    [TemplateField]
    private string CustomCloseAnimation { get; set; } = "";

    public bool IsOpen { get; private set; }

    public bool Use(Component? playerView)
    {
        // A remote-only door ignores the use but still reports it as handled.
        if (!OpeningFromRemoteControlOnly) Toggle();
        return true;
    }

    public void ToggleByRemote() => Toggle();

    public void Toggle()
    {
        _animation ??= GetComponent<LegacyAnimation>();
        // The clip follows the state before the flip: a shut, left-sided door without a custom
        // clip plays "OpenDoorLeftSide".
        var clip = IsOpen
            ? Pick(CustomCloseAnimation, LeftSided ? "CloseDoorLeftSide" : "CloseDoorRightSide")
            : Pick(CustomOpenAnimation, LeftSided ? "OpenDoorLeftSide" : "OpenDoorRightSide");
        _animation?.Play(clip);
        // The state flips even when no animation component was found.
        IsOpen = !IsOpen;
    }

    private static string Pick(string custom, string fallback) => custom.Length > 0 ? custom : fallback;
}
