using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Storage;
using Tidefall.Host.Templates;
using Tidefall.Host.Ui.Atlases;

namespace Tidefall.Host.Raylib.Ui;

/// <summary>
/// Paints the atlas sprites that name a model: the template is drawn lit, from a fixed angle and fitted to the
/// sprite, into a render target four times the sprite's size, shrunk and given a soft outline. Each picture is
/// kept in the cache folder under the hash of the model and the sprite size, so later starts only read it back.
/// </summary>
internal sealed class ModelIconPainter(Engine engine) : IDisposable
{
    // Bump when the look changes (angle, light, outline), so older pictures in the cache are not used.
    private const string LookVersion = "v1";
    private const int Supersample = 4;
    private const float Margin = 0.08f;
    private const float OutlineRadius = 2f;

    // Seen from the front right and above, lit from the upper left as icons usually are (host space).
    private static readonly Vector3 ViewFrom = Vector3.Normalize(new Vector3(1f, 0.75f, -0.6f));
    private static readonly Vector3 TowardLight = Vector3.Normalize(new Vector3(-0.5f, 1f, -0.8f));
    private static readonly Vector3 LightColor = new(0.85f, 0.83f, 0.78f);
    private static readonly Vector3 Ambient = new(0.46f, 0.48f, 0.54f);
    private static readonly Vector3 OutlineColor = new(0.05f, 0.07f, 0.1f);
    private const float OutlineOpacity = 0.85f;

    // Icons are drawn side by side into one sheet and read back together: each read-back waits for the rasteriser.
    private const int SheetSize = 2048;

    private RenderTexture2D _sheet;
    private GpuResources? _gpu;
    private LitShader? _shader;

    // What each atlas needs, gathered ahead (see Gather): the models' snapshots and the pictures the cache holds.
    private readonly Dictionary<UiAtlas, Gathered> _gathered = [];

    private sealed record Gathered(List<(UiAtlasModel Model, byte[] Pixels)> Cached, List<(UiAtlasModel Model, ModelSnapshot Snapshot, string File)> Pending, double Milliseconds);

    /// <summary>
    /// Takes the snapshots of <paramref name="atlas"/>'s models and reads their cached pictures; needs no window, so
    /// it can run before the window opens. <see cref="Paint"/> gathers what was not gathered ahead.
    /// </summary>
    public void Gather(UiAtlas atlas)
    {
        if (atlas.Models.Count == 0 || _gathered.ContainsKey(atlas)) return;
        var started = Stopwatch.GetTimestamp();
        var cached = new List<(UiAtlasModel Model, byte[] Pixels)>();
        var pending = new List<(UiAtlasModel Model, ModelSnapshot Snapshot, string File)>();
        foreach (var model in atlas.Models)
        {
            ModelSnapshot? snapshot;
            try
            {
                snapshot = ModelSnapshot.Take(engine, model.Template);
            }
            catch (TemplateException ex)
            {
                Log.Error($"{UiAtlasLibrary.RecipeFile}: {atlas.Name}.{model.SpriteName}: model: {ex.Message}");
                continue;
            }
            if (model.Width * Supersample > SheetSize || model.Height * Supersample > SheetSize)
            {
                Log.Warning($"{UiAtlasLibrary.RecipeFile}: {atlas.Name}.{model.SpriteName}: too large to draw from a model; the tile stays.");
                continue;
            }
            if (snapshot == null)
            {
                Log.Warning($"{UiAtlasLibrary.RecipeFile}: {atlas.Name}.{model.SpriteName}: model '{model.Template}' draws nothing; the tile stays.");
                continue;
            }
            var file = Path.Combine(engine.Paths.CacheDirectory, $"icon-{LookVersion}-{model.Width}x{model.Height}-{snapshot.ContentHash}.rgba");
            if (ReadCached(file, model.Width * model.Height * 4) is { } pixels) cached.Add((model, pixels));
            else pending.Add((model, snapshot, file));
        }
        _gathered[atlas] = new Gathered(cached, pending, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    /// <summary>Paints <paramref name="atlas"/>'s model sprites into <paramref name="image"/> (the atlas's RGBA pixels).</summary>
    public unsafe void Paint(ref Image image, UiAtlas atlas)
    {
        if (atlas.Models.Count == 0) return;
        var started = Stopwatch.GetTimestamp();
        Gather(atlas);
        _gathered.Remove(atlas, out var gathered);
        foreach (var (model, pixels) in gathered!.Cached) Blit((byte*)image.Data, atlas.Width, pixels, model);
        var pending = gathered.Pending;
        for (var start = 0; start < pending.Count;)
        {
            var count = RenderSheet(pending, start, (byte*)image.Data, atlas.Width);
            start += count;
        }
        var milliseconds = gathered.Milliseconds + Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Log.Info($"Icons of {atlas.Name}: {pending.Count} drawn from their models, {gathered.Cached.Count} read from the cache, in {milliseconds:0} ms.");
    }

    private static byte[]? ReadCached(string file, int length)
    {
        try
        {
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            // A damaged cache entry is only a picture to draw again.
            return bytes.Length == length ? bytes : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static void Store(string file, byte[] pixels)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            AtomicFile.WriteAllBytes(file, pixels);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Icon cache '{file}' not written: {ex.Message}");
        }
    }

    /// <summary>
    /// Draws as many of the pending models from <paramref name="start"/> as fit side by side into one large target,
    /// reads it back once, then finishes, stores and places each picture. Returns how many it drew.
    /// </summary>
    private unsafe int RenderSheet(List<(UiAtlasModel Model, ModelSnapshot Snapshot, string File)> pending, int start, byte* atlas, int atlasWidth)
    {
        _gpu ??= new GpuResources();
        _shader ??= new LitShader(ShaderSources.Header() + ShaderSources.LitVertex, ShaderSources.Header() + ShaderSources.LitFragment, instanced: false);
        if (_sheet.Id == 0) _sheet = Raylib_cs.Raylib.LoadRenderTexture(SheetSize, SheetSize);
        var places = new List<(int X, int Y)>();
        int x = 0, y = 0, row = 0;
        for (var i = start; i < pending.Count; i++)
        {
            int w = pending[i].Model.Width * Supersample, h = pending[i].Model.Height * Supersample;
            if (x + w > SheetSize)
            {
                x = 0;
                y += row;
                row = 0;
            }
            if (y + h > SheetSize) break;
            places.Add((x, y));
            x += w;
            row = Math.Max(row, h);
        }

        Raylib_cs.Raylib.BeginTextureMode(_sheet);
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        _shader.Set("lightDir", HostSpace.Point(TowardLight));
        _shader.Set("lightColor", LightColor);
        _shader.Set("ambient", Ambient);
        _shader.Set("fogParams", Vector4.Zero);
        _shader.Set("fogColor", Vector3.Zero);
        _shader.Set("pointCount", 0);
        for (var i = 0; i < places.Count; i++)
        {
            var (model, snapshot, _) = pending[start + i];
            int w = model.Width * Supersample, h = model.Height * Supersample;
            // Row 0 of the picture read back is the top of the target, where GL counts from the bottom.
            Rlgl.Viewport(places[i].X, SheetSize - places[i].Y - h, w, h);
            _shader.Set("viewPos", Begin3D(snapshot.Bounds, model.Width / (float)model.Height));
            foreach (var part in snapshot.Parts)
            {
                _shader.SetColor(HostSpace.Color(part.Material.Color));
                _shader.Set("emissive", HostSpace.Rgb(part.Material.EmissiveColor));
                Raylib_cs.Raylib.DrawMesh(_gpu.Mesh(part.Mesh), _shader.Material, HostSpace.Model(part.World));
            }
            Rlgl.DrawRenderBatchActive();
            Raylib_cs.Raylib.EndMode3D();
        }
        Raylib_cs.Raylib.EndTextureMode();
        var image = Raylib_cs.Raylib.LoadImageFromTexture(_sheet.Texture);
        Raylib_cs.Raylib.ImageFlipVertical(ref image);
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var sheet = new ReadOnlySpan<byte>(image.Data, SheetSize * SheetSize * 4);
        for (var i = 0; i < places.Count; i++)
        {
            var (model, _, file) = pending[start + i];
            var pixels = Outline(Shrink(sheet, places[i].X, places[i].Y, model.Width, model.Height), model.Width, model.Height);
            Store(file, pixels);
            Blit(atlas, atlasWidth, pixels, model);
        }
        Raylib_cs.Raylib.UnloadImage(image);
        return places.Count;
    }

    /// <summary>Sets up an orthographic view of the bounds from the fixed angle; returns the eye in raylib space.</summary>
    private static Vector3 Begin3D(Bounds bounds, float aspect)
    {
        var radius = MathF.Max(bounds.Extents.Length(), 0.01f);
        var eye = HostSpace.Point(bounds.Center + ViewFrom * radius * 3f);
        var view = Matrix4x4.CreateLookAt(eye, HostSpace.Point(bounds.Center), Vector3.UnitY);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        float near = float.MaxValue, far = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var v = Vector3.Transform(HostSpace.Point(corner), view);
            min = Vector2.Min(min, new Vector2(v.X, v.Y));
            max = Vector2.Max(max, new Vector2(v.X, v.Y));
            near = MathF.Min(near, -v.Z);
            far = MathF.Max(far, -v.Z);
        }
        var centre = (min + max) / 2f;
        var half = (max - min) / 2f * (1f + 2f * Margin);
        // Widen the tighter side so the model keeps its proportions in the sprite.
        if (half.X / half.Y < aspect) half.X = half.Y * aspect;
        else half.Y = half.X / aspect;
        float l = centre.X - half.X, r = centre.X + half.X, b = centre.Y - half.Y, t = centre.Y + half.Y;
        float n = MathF.Max(near - radius, 0.001f), f = far + radius;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(new Matrix4x4(
            2 / (r - l), 0, 0, -(r + l) / (r - l),
            0, 2 / (t - b), 0, -(t + b) / (t - b),
            0, 0, -2 / (f - n), -(f + n) / (f - n),
            0, 0, 0, 1));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        return eye;
    }

    /// <summary>
    /// Averages each block of supersampled pixels of the sheet's tile at (<paramref name="left"/>, <paramref name="top"/>),
    /// weighting colour by coverage so edges do not darken.
    /// </summary>
    private static byte[] Shrink(ReadOnlySpan<byte> large, int left, int top, int width, int height)
    {
        const int stride = SheetSize * 4;
        var small = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var j = 0; j < Supersample; j++)
                {
                    var row = (top + y * Supersample + j) * stride + (left + x * Supersample) * 4;
                    for (var i = 0; i < Supersample; i++)
                    {
                        var at = row + i * 4;
                        var alpha = large[at + 3] / 255f;
                        r += large[at] * alpha;
                        g += large[at + 1] * alpha;
                        b += large[at + 2] * alpha;
                        a += alpha;
                    }
                }
                var o = (y * width + x) * 4;
                if (a <= 0f) continue;
                small[o] = (byte)MathF.Round(r / a);
                small[o + 1] = (byte)MathF.Round(g / a);
                small[o + 2] = (byte)MathF.Round(b / a);
                small[o + 3] = (byte)MathF.Round(a / (Supersample * Supersample) * 255f);
            }
        }
        return small;
    }

    /// <summary>Lays a dark halo that fades over a couple of pixels under the model's silhouette.</summary>
    private static byte[] Outline(byte[] icon, int width, int height)
    {
        var result = new byte[icon.Length];
        var reach = (int)MathF.Ceiling(OutlineRadius);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var halo = 0f;
                for (var j = -reach; j <= reach; j++)
                {
                    for (var i = -reach; i <= reach; i++)
                    {
                        int sx = x + i, sy = y + j;
                        if ((uint)sx >= (uint)width || (uint)sy >= (uint)height) continue;
                        var falloff = 1f - MathF.Sqrt(i * i + j * j) / (OutlineRadius + 1f);
                        if (falloff > 0f) halo = MathF.Max(halo, icon[(sy * width + sx) * 4 + 3] / 255f * falloff);
                    }
                }
                var o = (y * width + x) * 4;
                var a = icon[o + 3] / 255f;
                var haloAlpha = halo * OutlineOpacity * (1f - a);
                var outAlpha = a + haloAlpha;
                if (outAlpha <= 0f) continue;
                for (var c = 0; c < 3; c++)
                    result[o + c] = (byte)MathF.Round((icon[o + c] * a + OutlineColor[c] * 255f * haloAlpha) / outAlpha);
                result[o + 3] = (byte)MathF.Round(outAlpha * 255f);
            }
        }
        return result;
    }

    /// <summary>Replaces the sprite's tile with the picture, and its one-pixel border with the picture's edge.</summary>
    private static unsafe void Blit(byte* atlas, int atlasWidth, byte[] pixels, UiAtlasModel model)
    {
        for (var y = -1; y <= model.Height; y++)
        {
            var sy = Math.Clamp(y, 0, model.Height - 1);
            for (var x = -1; x <= model.Width; x++)
            {
                var sx = Math.Clamp(x, 0, model.Width - 1);
                var dst = ((model.Y + y) * atlasWidth + model.X + x) * 4;
                var src = (sy * model.Width + sx) * 4;
                for (var c = 0; c < 4; c++) atlas[dst + c] = pixels[src + c];
            }
        }
    }

    public void Dispose()
    {
        if (_sheet.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_sheet);
        _sheet = default;
        _shader?.Dispose();
        _gpu?.Dispose();
        _shader = null;
        _gpu = null;
    }
}
