using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;

namespace Tidefall.Host.Rendering.Meshes;

/// <summary>
/// Draws a mesh (an asset, or a primitive description) with a list of materials; each material draws the whole
/// mesh once. Renderers that share a mesh and a material are drawn instanced.
/// </summary>
public sealed class MeshRenderer : Component, IEnabledSlot
{
    private Mesh? _mesh;
    private PrimitiveMesh? _primitive;
    private Mesh? _resolved;
    private Mesh? _resolvedFar;
    private bool _resolveFailed;
    private List<Material>? _instances;
    private List<Material>? _ownList;
    // Where this renderer sits in the enabled list, so that leaving it costs no search (pooled objects come and go
    // by the hundred); -1 while disabled.
    private int _enabledIndex = -1;

    int IEnabledSlot.EnabledSlot { get => _enabledIndex; set => _enabledIndex = value; }

    /// <summary>An explicit mesh (custom or registered asset); wins over <see cref="Primitive"/>.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; _resolved = null; _resolvedFar = null; _resolveFailed = false; }
    }

    /// <summary>A primitive to draw when no mesh is set.</summary>
    public PrimitiveMesh? Primitive
    {
        get => _primitive;
        set { _primitive = value; _resolved = null; _resolvedFar = null; _resolveFailed = false; }
    }

    /// <summary>
    /// The shared materials; changing one changes every renderer that holds it, and a template's inline materials
    /// are shared by every instance (and by other templates that spell out the same values). Change
    /// <see cref="Materials"/> instead to change this renderer alone.
    /// </summary>
    public List<Material> SharedMaterials = [];

    /// <summary>Read from templates; the renderer draws no shadows.</summary>
    public bool CastShadows = true;

    /// <summary>Read from templates; the renderer draws no shadows.</summary>
    public bool ReceiveShadows = true;

    /// <summary>Every enabled renderer on an active object.</summary>
    public static IReadOnlyList<MeshRenderer> All => AllIn(Engine.Current);

    /// <summary>The enabled ones of <paramref name="engine"/>, in the order they were enabled.</summary>
    public static IReadOnlyList<MeshRenderer> AllIn(Engine engine) => engine.Enabled.Of<MeshRenderer>();

    /// <summary>The first shared material.</summary>
    public Material? SharedMaterial
    {
        get => SharedMaterials.Count > 0 ? SharedMaterials[0] : null;
        set
        {
            _instances = null;
            if (value == null) SharedMaterials.Clear();
            else if (SharedMaterials.Count == 0) SharedMaterials.Add(value);
            else SharedMaterials[0] = value;
        }
    }

    /// <summary>
    /// This renderer's own copies of its materials, made on first use and drawn from then on, so changing them
    /// leaves other renderers alone.
    /// </summary>
    public IReadOnlyList<Material> Materials
    {
        get
        {
            // A slot whose shared material was swapped since the copies were made gets a fresh copy; the rest stay.
            _instances ??= [];
            // Never write copies into a list another renderer may hold.
            if (!ReferenceEquals(SharedMaterials, _ownList)) _ownList = SharedMaterials = [.. SharedMaterials];
            if (_instances.Count > SharedMaterials.Count) _instances.RemoveRange(SharedMaterials.Count, _instances.Count - SharedMaterials.Count);
            for (var i = 0; i < SharedMaterials.Count; i++)
            {
                if (i < _instances.Count && ReferenceEquals(_instances[i], SharedMaterials[i])) continue;
                var copy = SharedMaterials[i].Instantiate();
                if (i < _instances.Count) _instances[i] = copy;
                else _instances.Add(copy);
                SharedMaterials[i] = copy;
            }
            return _instances;
        }
    }

    /// <summary>This renderer's own copy of its first material (null without materials).</summary>
    public Material? Material => Materials.Count > 0 ? Materials[0] : null;

    /// <summary>The mesh to draw, or null when there is none or its description is invalid (logged once).</summary>
    public Mesh? ResolvedMesh
    {
        get
        {
            if (_mesh != null) return _mesh;
            if (_resolved != null || _resolveFailed || _primitive == null) return _resolved;
            try
            {
                _resolved = _primitive.GetMesh();
            }
            catch (ArgumentOutOfRangeException ex)
            {
                _resolveFailed = true;
                Log.Error($"MeshRenderer on '{Name}': bad {_primitive.Shape} primitive: {ex.Message}");
            }
            return _resolved;
        }
    }

    /// <summary>
    /// The lower-vertex form drawn where the renderer is small on screen: a round primitive with about half its
    /// segments and rings; otherwise the mesh itself.
    /// </summary>
    public Mesh? ResolvedFarMesh
    {
        get
        {
            if (_resolvedFar != null) return _resolvedFar;
            if (ResolvedMesh is not { } near) return null;
            var coarser = _mesh == null ? _primitive!.Coarser() : null;
            _resolvedFar = coarser == null || ReferenceEquals(coarser, _primitive) ? near : coarser.GetMesh();
            return _resolvedFar;
        }
    }

    /// <summary>World-space box around the drawn mesh.</summary>
    public Bounds WorldBounds => ResolvedMesh?.Bounds.Transformed(Transform.LocalToWorldMatrix) ?? new Bounds(Transform.Position, Transform.Position);

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Enabled.AddIndexed(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Enabled.RemoveIndexed(this);
}
