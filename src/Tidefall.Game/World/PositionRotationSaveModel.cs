/*
 * Holds a placed object's position and rotation and converts them to and from JSON through one
 * shared shape.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.World;

/// <summary>A position and euler rotation in degrees, as the world-position saver of placed objects keeps them.</summary>
public sealed class PositionRotationSaveModel : ISaveRecord<PositionRotationSaveModel>
{
    public const string RecordKey = "main_data";

    /// <summary>
    /// Reading and writing both go through this shape, so the keys cannot drift apart; renaming one
    /// would leave values already saved under the old key unread.
    /// </summary>
    private static readonly SaveRecordShape<PositionRotationSaveModel> Shape = new SaveRecordShape<PositionRotationSaveModel>()
        .Vector("position", static r => r.Position, static (r, v) => r.Position = v)
        .Vector("rotation", static r => r.Rotation, static (r, v) => r.Rotation = v);

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    public static PositionRotationSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
