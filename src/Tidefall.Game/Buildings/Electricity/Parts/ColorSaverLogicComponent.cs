using Tidefall.Game.Entities.Components;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>Reads and stores the named colours of its entity; an unknown name is white.</summary>
public sealed class ColorSaverLogicComponent : EntityLogicComponent
{
    private ColorSaverDataComponent? _data;

    public Color GetColor(string name) => _data != null && _data.Colors.TryGetValue(name, out var color) ? color : Color.White;

    public void SetColor(Color color, string name)
    {
        if (_data == null) return;
        _data.Colors[name] = color;
        Entity!.RegisterForSave();
    }

    protected override void Init() => _data = Entity!.GetDataComponent<ColorSaverDataComponent>();
}
