using Tidefall.Game.World;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>Captures and puts back its object's place, for objects that must keep it across saves.</summary>
public sealed class WorldPositionSaver : Component
{
    public PositionRotationSaveModel CaptureTransform() => new() { Position = Transform.Position, Rotation = Transform.EulerAngles };

    public void ApplyTransform(PositionRotationSaveModel? record)
    {
        if (record == null) return;
        Transform.Position = record.Position;
        Transform.EulerAngles = record.Rotation;
    }
}
