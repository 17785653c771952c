using System.Globalization;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering.Materials;

/// <summary>
/// Hands out one shared material per distinct value, so the materials that templates spell out inline are the same
/// object in every instance and their renderers batch. A shared material changed since it was handed out no longer
/// stands for its old value: the next request for that value gets a fresh one.
/// </summary>
internal sealed class MaterialInterner
{
    private readonly Dictionary<Value, Material> _shared = [];

    /// <summary>The shared material with <paramref name="material"/>'s value; <paramref name="material"/> itself when it is the first.</summary>
    public Material Intern(Material material)
    {
        var value = Value.Of(material);
        if (_shared.TryGetValue(value, out var shared) && Value.Of(shared) == value) return shared;
        _shared[value] = material;
        return material;
    }

    private readonly record struct Value(string Name, Color Color, Color Emissive, TextureImage? Texture, string Shader,
        bool Transparent, int RenderQueue, string Floats)
    {
        public static Value Of(Material m) =>
            new(m.Name, m.Color, m.EmissiveColor, m.Texture, m.Shader, m.Transparent, m.RenderQueue, FloatsText(m.Floats));

        private static string FloatsText(Dictionary<string, float> floats)
        {
            if (floats.Count == 0) return "";
            var entries = floats.Select(f => f.Key + "=" + f.Value.ToString("R", CultureInfo.InvariantCulture)).ToArray();
            Array.Sort(entries, StringComparer.Ordinal);
            return string.Join(";", entries);
        }
    }
}
