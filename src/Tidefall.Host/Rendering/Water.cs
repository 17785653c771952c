using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Rendering;

/// <summary>
/// A square sheet of water at a level, drawn after the opaque world. Its material's colour and alpha tint it; the
/// material's "_EnableReflections" (1 when unset) switches the sky reflection and sun glints.
/// </summary>
public sealed class Water : Component
{
    public const string ReflectionsParameter = "_EnableReflections";

    private static readonly List<Water> EnabledWaters = [];

    static Water() => StaticReset.Register(EnabledWaters.Clear);

    /// <summary>World Y of the surface.</summary>
    public float Level;

    /// <summary>Side of the square in metres, centred on the object's X and Z.</summary>
    public float Size = 2000f;

    public Material Material = new() { Name = "water", Color = new Color(0.08f, 0.32f, 0.42f, 0.7f), Transparent = true };

    public static IReadOnlyList<Water> All => EnabledWaters;

    public bool Reflections
    {
        get => Material.GetFloat(ReflectionsParameter, 1f) != 0f;
        set => Material.SetFloat(ReflectionsParameter, value ? 1f : 0f);
    }

    protected internal override void OnEnabled() => EnabledWaters.Add(this);

    protected internal override void OnDisabled() => EnabledWaters.Remove(this);
}
