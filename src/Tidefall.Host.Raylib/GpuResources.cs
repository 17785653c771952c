/*
 * Caches the GPU copies of host meshes, textures and render targets, each keyed by object identity
 * and made the first time it is asked for. BeginFrame advances the frame counter that Mesh stamps
 * on its entries, and a periodic sweep there unloads meshes whose stamp has grown old. Textures
 * are rebuilt when their image's version changes, while render targets stay until Dispose. The
 * calls reach the graphics context, so the window must be open from the first upload through
 * Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Materials;
using HostMesh = Tidefall.Host.Rendering.Meshes.Mesh;

namespace Tidefall.Host.Raylib;

/// <summary>
/// Uploads host meshes, textures and render targets on first use and keeps them while they are drawn; meshes not
/// drawn for a while (replaced terrain chunks) are released.
/// </summary>
internal sealed class GpuResources : IDisposable
{
    /// <summary>
    /// Serves as both the sweep interval and the age limit, so an unused mesh goes 601 to 1200
    /// frames after its last use: one last drawn in frame 599 goes at 1200, one drawn in frame 600
    /// stays until 1800.
    /// </summary>
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<HostMesh, (Raylib_cs.Mesh Mesh, long LastUsed)> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<TextureImage, (Texture2D Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTarget, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % EvictAfterFrames != 0) return;
        // Removing while enumerating a dictionary is allowed, so the sweep copies nothing.
        foreach (var (key, entry) in _meshes)
        {
            if (_frame - entry.LastUsed <= EvictAfterFrames) continue;
            Raylib_cs.Raylib.UnloadMesh(entry.Mesh);
            _meshes.Remove(key);
        }
    }

    public Raylib_cs.Mesh Mesh(HostMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            // Renewing the stamp on each request is what keeps a drawn mesh out of the sweep.
            _meshes[mesh] = (entry.Mesh, _frame);
            return entry.Mesh;
        }
        var uploaded = Upload(mesh);
        _meshes[mesh] = (uploaded, _frame);
        return uploaded;
    }

    public Texture2D Texture(TextureImage image)
    {
        if (_textures.TryGetValue(image, out var entry) && entry.Version == image.Version) return entry.Texture;
        // The key is present only with an outdated version here, so the old texture is freed
        // before its replacement is made. Callers should ask again for each draw instead of
        // keeping the handle.
        if (_textures.ContainsKey(image)) Raylib_cs.Raylib.UnloadTexture(entry.Texture);
        var texture = UploadTexture(image);
        _textures[image] = (texture, image.Version);
        return texture;
    }

    public RenderTexture2D Target(RenderTarget target)
    {
        if (_targets.TryGetValue(target, out var rt)) return rt;
        rt = Raylib_cs.Raylib.LoadRenderTexture(target.Width, target.Height);
        _targets[target] = rt;
        return rt;
    }

    public bool TryGetTarget(RenderTarget target, out RenderTexture2D texture) => _targets.TryGetValue(target, out texture);

    private static unsafe Raylib_cs.Mesh Upload(HostMesh source)
    {
        var mesh = new Raylib_cs.Mesh(source.VertexCount, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        source.Vertices.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        source.Uvs.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        var indices = mesh.IndicesAs<ushort>();
        // Raylib's index buffer is 16-bit, so vertex indices must not exceed 65535.
        for (var i = 0; i < source.Indices.Length; i++) indices[i] = (ushort)source.Indices[i];
        if (source.Colors is { } colors)
        {
            mesh.AllocColors();
            var dst = mesh.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < colors.Length; i++) dst[i] = HostSpace.Color(colors[i]);
        }
        // Passed by reference because the upload writes the buffer ids into the struct, which
        // drawing and UnloadMesh need later.
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static unsafe Texture2D UploadTexture(TextureImage source)
    {
        // The generated image is 8-bit RGBA, which lets its data be overwritten as Color values.
        var image = Raylib_cs.Raylib.GenImageColor(source.Width, source.Height, Raylib_cs.Color.White);
        var pixels = (Raylib_cs.Color*)image.Data;
        var span = source.Pixels;
        for (var i = 0; i < span.Length; i++) pixels[i] = HostSpace.Color(span[i]);
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in _meshes.Values) Raylib_cs.Raylib.UnloadMesh(mesh);
        foreach (var (texture, _) in _textures.Values) Raylib_cs.Raylib.UnloadTexture(texture);
        foreach (var rt in _targets.Values) Raylib_cs.Raylib.UnloadRenderTexture(rt);
        _meshes.Clear();
        _textures.Clear();
        _targets.Clear();
    }
}
