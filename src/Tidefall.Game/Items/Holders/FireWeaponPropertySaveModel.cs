/*
 * Carries fire mode, level and ammunition between FireWeaponProperty and JSON, with one static
 * shape that serves both reading and writing.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Items.Holders;

/// <summary>The saved fire-weapon state of a holder: {"fire_type", "level", "ammo"}.</summary>
public sealed class FireWeaponPropertySaveModel : ISaveRecord<FireWeaponPropertySaveModel>
{
    private static readonly SaveRecordShape<FireWeaponPropertySaveModel> Shape = new SaveRecordShape<FireWeaponPropertySaveModel>()
        .Text("fire_type", static r => r.FireType, static (r, v) => r.FireType = v)
        .Whole("level", static r => r.Level, static (r, v) => r.Level = v)
        .Whole("ammo", static r => r.Ammo, static (r, v) => r.Ammo = v);

    public string? FireType { get; set; } = "";

    public int Level { get; set; }

    public int Ammo { get; set; }

    /// <summary>
    /// Without a node the mode stays an empty text, which ParseFireType turns into Single, and
    /// level and ammo stay 0.
    /// </summary>
    public static FireWeaponPropertySaveModel FromJson(JsonNode? node, SaveReading? at = null) => node == null ? new() : Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
