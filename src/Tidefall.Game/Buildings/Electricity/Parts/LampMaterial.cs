using Tidefall.Game.Core.SceneTools;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Materials;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A status lamp or lamp shade: its colour is both its surface and its glow, "_Power" its strength.</summary>
public static class LampMaterial
{
    public static void SetColor(MaterialLink? link, Color color)
    {
        if (link?.Renderer == null) return;
        var material = link.GetMaterial();
        material.Color = color;
        material.EmissiveColor = color;
    }

    public static void SetPower(MaterialLink? link, float power)
    {
        if (link?.Renderer != null) link.GetMaterial().SetFloat(Material.PowerParameter, power);
    }
}
