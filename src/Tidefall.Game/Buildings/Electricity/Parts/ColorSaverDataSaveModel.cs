/*
 * Converts a dictionary of named colours to and from one JSON object stored under "colors". The
 * shape handed to the base constructor ties both directions together: reading goes through
 * ReadColors and replaces the whole dictionary, while writing builds a fresh object with one field
 * per name.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>Named colours of a placed object, each saved as [r, g, b, a].</summary>
public sealed class ColorSaverDataSaveModel() : SaveModelComponent<ColorSaverDataSaveModel>(Shape)
{
    public const string Type = "ColorSaverDataSaveModel";
    public const string ColorsKey = "colors";

    private static readonly SaveRecordShape<ColorSaverDataSaveModel> Shape = new SaveRecordShape<ColorSaverDataSaveModel>()
        .Key(ColorsKey, DataKeyKind.Table, static (r, b, _) => r.Colors = ReadColors(b.GetObject(ColorsKey)), static (n, k, r) =>
        {
            var colors = new JsonNode(JsonNodeKind.Object);
            foreach (var (name, color) in r.Colors) colors.SetColor(color, name);
            n.AddField(k, colors);
        });

    public Dictionary<string, Color> Colors { get; set; } = new(StringComparer.Ordinal);

    public override string TypeName() => Type;

    // An entry of fewer than four numbers reads as white rather than failing the whole entity.
    private static Dictionary<string, Color> ReadColors(JsonNode colors)
    {
        var result = new Dictionary<string, Color>(StringComparer.Ordinal);
        // Anything but a JSON object yields an empty dictionary, not null, so the writer can loop
        // over Colors without a check.
        if (colors.Kind != JsonNodeKind.Object) return result;
        foreach (var (name, _) in colors.ToObjectDictionary())
        {
            var v = colors.GetFloatList(name);
            // [1, 0, 0] has three numbers and becomes white; in [1, 0, 0, 1, 5] the fifth number
            // is ignored.
            result[name] = v.Count < 4 ? Color.White : new Color(v[0], v[1], v[2], v[3]);
        }
        return result;
    }
}
