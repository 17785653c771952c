/*
 * Passes a use on to the linked door's ToggleByRemote, which skips the remote-only check; without
 * a linked door the use still returns true.
 */
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Doors;

/// <summary>A switch that toggles its door, remote-only or not.</summary>
public sealed class RemoteDoorController : Component, ILegacyInteractive
{
    [TemplateField]
    private EnvironmentRotatedDoor? SlaveDoorController { get; set; }

    public bool Use(Component? playerView)
    {
        SlaveDoorController?.ToggleByRemote();
        return true;
    }
}
