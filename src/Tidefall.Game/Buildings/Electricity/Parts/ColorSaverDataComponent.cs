/*
 * Keeps an object's colours by name and copies them between the live dictionary and a save record.
 * ReadSaveModel loads the record or adds an empty one, and WriteSaveModel stores the current
 * colours.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>Named colours of a placed object, saved with it.</summary>
public sealed class ColorSaverDataComponent : EntityDataComponent
{
    private ColorSaverDataSaveModel? _record;

    /// <summary>
    /// Names are compared ordinally, so case matters.
    /// </summary>
    public Dictionary<string, Color> Colors { get; private set; } = new(StringComparer.Ordinal);

    protected override void ReadSaveModel()
    {
        _record = Entity!.GetSaveModelComponent<ColorSaverDataSaveModel>();
        if (_record == null)
        {
            _record = new ColorSaverDataSaveModel();
            Entity.AddSaveModelComponent(_record);
            return;
        }
        // A copy keeps the two apart: edits to Colors reach the record only through
        // WriteSaveModel.
        Colors = new Dictionary<string, Color>(_record.Colors, StringComparer.Ordinal);
    }

    protected override void WriteSaveModel()
    {
        if (_record != null) _record.Colors = new Dictionary<string, Color>(Colors, StringComparer.Ordinal);
    }
}
