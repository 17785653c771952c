using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Tweens;

namespace Tidefall.Host.Rendering.Materials;

/// <summary>
/// How a surface looks: colour (alpha used when <see cref="Transparent"/>), emissive colour, an optional generated
/// texture and named float parameters. The lit shader reads "_Power" (emissive strength, 1 when unset) and
/// "_DissolvePower" (dissolves the surface from −0.5, whole, to 1, gone); other parameters are kept for the game.
/// A material is shared by every renderer that holds it; <see cref="MeshRenderer.Materials"/> gives per-renderer copies.
/// </summary>
public sealed class Material : IFloatProperties
{
    /// <summary>The emissive strength parameter.</summary>
    public const string PowerParameter = "_Power";
    /// <summary>The dissolve parameter.</summary>
    public const string DissolveParameter = "_DissolvePower";

    /// <summary>The material's name (its file key for shared ones).</summary>
    public string Name = "";

    /// <summary>The surface colour.</summary>
    public Color Color = Color.White;

    /// <summary>Light the surface gives off.</summary>
    public Color EmissiveColor = Color.Black;

    /// <summary>A generated texture, or null.</summary>
    public TextureImage? Texture;

    /// <summary>
    /// The effect that draws the material where the UI uses it (see <see cref="Ui.Effects.UiEffect"/>); empty draws the
    /// widget's plain texture. The scene drawer ignores it.
    /// </summary>
    public string Shader = "";

    /// <summary>Drawn after the opaque pass, back to front, blended by the colour's alpha.</summary>
    public bool Transparent;

    /// <summary>A slot holding an invisible material draws nothing (a body part hidden under clothing).</summary>
    public bool Invisible;

    /// <summary>Draw order among transparent materials: lower queues draw first (geometry 2000, transparent 3000).</summary>
    public int RenderQueue = 2000;

    /// <summary>Named float parameters; public so templates can set them.</summary>
    public Dictionary<string, float> Floats = new(StringComparer.Ordinal);

    /// <summary>Whether the named parameter is set.</summary>
    public bool HasFloat(string name) => Floats.ContainsKey(name);

    /// <summary>The named parameter, or <paramref name="fallback"/>.</summary>
    public float GetFloat(string name, float fallback = 0f) => Floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Sets the named parameter.</summary>
    public void SetFloat(string name, float value) => Floats[name] = value;

    float IFloatProperties.GetFloat(string name) => GetFloat(name);

    /// <summary>A copy with its own parameter table (the texture image stays shared).</summary>
    public Material Clone() => new()
    {
        Name = Name,
        Color = Color,
        EmissiveColor = EmissiveColor,
        Texture = Texture,
        Shader = Shader,
        Transparent = Transparent,
        Invisible = Invisible,
        RenderQueue = RenderQueue,
        Floats = new Dictionary<string, float>(Floats, StringComparer.Ordinal),
    };

    /// <summary>The per-renderer copy: a clone named after the original with " (Instance)".</summary>
    public Material Instantiate()
    {
        var copy = Clone();
        copy.Name = Name + InstanceSuffix;
        return copy;
    }

    /// <summary>Added to the name of a per-renderer copy.</summary>
    public const string InstanceSuffix = " (Instance)";

    /// <summary>The material's name.</summary>
    public override string ToString() => $"Material '{Name}'";
}
