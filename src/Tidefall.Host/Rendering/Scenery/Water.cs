using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;

namespace Tidefall.Host.Rendering.Scenery;

/// <summary>
/// A square sheet of water at a level, drawn after the opaque world. Its material's colour and alpha tint it; the
/// material's "_EnableReflections" (1 when unset) switches the sky reflection and sun glints.
/// </summary>
public sealed class Water : Component
{
    /// <summary>The material parameter that turns reflections on.</summary>
    public const string ReflectionsParameter = "_EnableReflections";

    /// <summary>World Y of the surface.</summary>
    public float Level;

    /// <summary>Side of the square in metres, centred on the object's X and Z.</summary>
    public float Size = 2000f;

    /// <summary>The surface's look.</summary>
    public Material Material = new() { Name = "water", Color = new Color(0.08f, 0.32f, 0.42f, 0.7f), Transparent = true };

    /// <summary>The enabled waters of the current engine.</summary>
    public static IReadOnlyList<Water> All => AllIn(Engine.Current);

    /// <summary>The enabled ones of <paramref name="engine"/>, in the order they were enabled.</summary>
    public static IReadOnlyList<Water> AllIn(Engine engine) => engine.Enabled.Of<Water>();

    /// <summary>Whether the surface reflects the sky.</summary>
    public bool Reflections
    {
        get => Material.GetFloat(ReflectionsParameter, 1f) != 0f;
        set => Material.SetFloat(ReflectionsParameter, value ? 1f : 0f);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);
}
