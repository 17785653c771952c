using Tidefall.Game.Buildings.Doors.Ui;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>The bunker's keypad door: the same door, its dialog in the teleport key layout.</summary>
public sealed class BunkerDoor : DoorWithCode
{
    public override bool Use(Component? playerView) =>
        Use(new Dictionary<string, object?> { [DoorParameter] = this, [DoorWithCodeDialogView.TeleportParameter] = true });
}
