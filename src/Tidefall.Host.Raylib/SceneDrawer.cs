using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering;
using HostCamera = Tidefall.Host.Rendering.Camera;
using HostColor = Tidefall.Host.Mathematics.Color;
using HostMaterial = Tidefall.Host.Rendering.Material;
using HostMesh = Tidefall.Host.Rendering.Mesh;

namespace Tidefall.Host.Raylib;

/// <summary>Draws every camera's view: sky, terrain, opaque batches (instanced), water, transparent meshes, particles and lines.</summary>
internal sealed class SceneDrawer : IDisposable
{
    private const int MaxPointLights = 4;
    private const uint GlDepthBufferBit = 0x100;

    private readonly GpuResources _gpu;
    private readonly LitShader _lit;
    private readonly LitShader _instanced;
    private readonly LitShader _water;
    private readonly LitShader _sky;
    private readonly RenderQueue _queue = new();
    private readonly HostMesh _skyDome = MeshPrimitives.Sphere(1f, 24, 12);
    private readonly HostMesh _waterQuad = MeshPrimitives.Plane(1f, 1f, 1);
    private readonly Vector4[] _pointPositions = new Vector4[MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[MaxPointLights];
    private readonly List<(Light Light, float Score)> _pointCandidates = [];
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private Lighting _lighting;
    private readonly unsafe delegate* unmanaged<uint, void> _glClear;

    public SceneDrawer(GpuResources gpu)
    {
        _gpu = gpu;
        _lit = new LitShader(ShaderSources.LitVertex, ShaderSources.LitFragment, instanced: false);
        _instanced = new LitShader(ShaderSources.InstancedVertex, ShaderSources.LitFragment, instanced: true);
        _water = new LitShader(ShaderSources.LitVertex, ShaderSources.WaterFragment, instanced: false);
        _sky = new LitShader(ShaderSources.LitVertex, ShaderSources.SkyFragment, instanced: false);
        unsafe { _glClear = LoadGlClear(); }
    }

    /// <summary>What the last drawn camera queued (for benchmarks and the log).</summary>
    public RenderQueue LastQueue => _queue;

    public Func<string, HostMaterial?>? TerrainMaterial { get; set; }

    public void DrawCameras(Engine engine, int screenWidth, int screenHeight)
    {
        var cameras = HostCamera.InDrawOrder();
        if (cameras.Count == 0)
        {
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is { } target)
            {
                var rt = _gpu.Target(target);
                Raylib_cs.Raylib.BeginTextureMode(rt);
                DrawCamera(engine, camera, new Vector2(target.Width, target.Height));
                Raylib_cs.Raylib.EndTextureMode();
            }
            else
            {
                DrawCamera(engine, camera, new Vector2(screenWidth, screenHeight));
            }
        }
    }

    private void DrawCamera(Engine engine, HostCamera camera, Vector2 size)
    {
        var rect = camera.PixelRect(size);
        if (rect.Z < 1 || rect.W < 1) return;
        var aspect = HostCamera.AspectOf(rect);
        Clear(camera, rect, size);
        Begin3D(camera, rect, aspect);
        _lighting = Lighting.Gather(camera);
        SetFrameUniforms(camera, engine.Time.Time);
        _queue.Build(camera, aspect, TerrainMaterial);
        foreach (var batch in _queue.Opaque) DrawBatch(batch);
        foreach (var t in _queue.Terrain) DrawSingle(t.Mesh, t.Material, Matrix4x4.Identity);
        // After the opaque world, so the depth test skips every sky pixel something already covers.
        if (camera.ClearFlags == CameraClearFlags.Skybox && Sky.Active is { } sky) DrawSky(camera, sky);
        DrawWater(camera);
        foreach (var t in _queue.Transparent) DrawSingle(t.Mesh, t.Material, t.Matrix);
        DrawParticlesAndLines(camera);
        End3D(size);
    }

    private unsafe void Clear(HostCamera camera, Vector4 rect, Vector2 size)
    {
        var full = rect.X == 0 && rect.Y == 0 && rect.Z >= size.X && rect.W >= size.Y;
        var color = camera.ClearFlags switch
        {
            CameraClearFlags.Skybox => Sky.Active?.SkyColor ?? camera.BackgroundColor,
            CameraClearFlags.SolidColor => camera.BackgroundColor,
            _ => (HostColor?)null,
        };
        if (camera.ClearFlags == CameraClearFlags.Nothing) return;
        if (!full) Raylib_cs.Raylib.BeginScissorMode((int)rect.X, (int)(size.Y - rect.Y - rect.W), (int)rect.Z, (int)rect.W);
        if (color is { } c) Raylib_cs.Raylib.ClearBackground(HostSpace.Color(c with { A = 1f }));
        else if (_glClear != null)
        {
            Rlgl.DrawRenderBatchActive();
            _glClear(GlDepthBufferBit);
        }
        if (!full) Raylib_cs.Raylib.EndScissorMode();
    }

    private static void Begin3D(HostCamera camera, Vector4 rect, float aspect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)rect.X, (int)rect.Y, (int)rect.Z, (int)rect.W);
        var t = camera.Transform;
        var eye = HostSpace.Point(t.Position);
        var view = Matrix4x4.CreateLookAt(eye, eye + HostSpace.Point(t.Forward), HostSpace.Point(t.Up));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Projection(camera.FieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        Rlgl.EnableDepthTest();
    }

    private static void End3D(Vector2 size)
    {
        Raylib_cs.Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
    }

    /// <summary>The OpenGL perspective matrix, in raylib's layout.</summary>
    private static Matrix4x4 Projection(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * Angles.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2 * far * near / (near - far),
            0, 0, -1, 0);
    }

    private void SetFrameUniforms(HostCamera camera, float time)
    {
        var eye = HostSpace.Point(camera.Transform.Position);
        var fog = Fog.Active is { Enabled: true } f
            ? new Vector4((int)f.Mode + 1, f.Start, f.End, f.Density)
            : Vector4.Zero;
        var fogColor = HostSpace.Rgb(Fog.Active?.CurrentColor ?? HostColor.Gray);
        foreach (var s in (ReadOnlySpan<LitShader>)[_lit, _instanced, _water])
        {
            s.Set("viewPos", eye);
            s.Set("lightDir", _lighting.Direction);
            s.Set("lightColor", _lighting.Color);
            s.Set("ambient", _lighting.Ambient);
            s.Set("fogParams", fog);
            s.Set("fogColor", fogColor);
        }
        var n = PickPointLights(camera);
        foreach (var s in (ReadOnlySpan<LitShader>)[_lit, _instanced])
        {
            s.Set("pointCount", n);
            if (n == 0) continue;
            s.Set("pointPosRange", _pointPositions, n);
            s.Set("pointColor", _pointColors, n);
        }
        var sky = Sky.Active;
        _water.Set("zenith", HostSpace.Rgb(sky?.ZenithColor ?? camera.BackgroundColor));
        _water.Set("horizon", HostSpace.Rgb(sky?.HorizonColor ?? camera.BackgroundColor));
        _water.Set("time", time);
    }

    /// <summary>The point lights that matter most to this camera: bright, wide and near.</summary>
    private int PickPointLights(HostCamera camera)
    {
        _pointCandidates.Clear();
        var eye = camera.Transform.Position;
        foreach (var light in Light.All)
        {
            if (light.LightType != LightType.Point || light.Range <= 0 || !camera.DrawsLayer(light.SceneObject.Layer)) continue;
            var d = Vector3.Distance(light.Transform.Position, eye) - light.Range;
            if (d > camera.DetailDistance) continue;
            _pointCandidates.Add((light, light.Intensity * light.Range / (1f + MathF.Max(d, 0f))));
        }
        _pointCandidates.Sort(static (a, b) => b.Score.CompareTo(a.Score));
        var n = Math.Min(MaxPointLights, _pointCandidates.Count);
        for (var i = 0; i < n; i++)
        {
            var l = _pointCandidates[i].Light;
            _pointPositions[i] = new Vector4(HostSpace.Point(l.Transform.Position), l.Range);
            _pointColors[i] = HostSpace.Rgb(l.Color) * l.Intensity;
        }
        return n;
    }

    private void DrawSky(HostCamera camera, Sky sky)
    {
        var p = sky.CloudParameters;
        float P(SkyCloudParameter k) => sky.GetCloudParameter(k);
        var wind = P(SkyCloudParameter.WindDirection) * Angles.Deg2Rad;
        var drift = P(SkyCloudParameter.Speed) * sky.Engine.Time.Time / 60f * 10f;
        _sky.Set("sunDir", HostSpace.Point(sky.SunDirection));
        _sky.Set("zenith", HostSpace.Rgb(sky.ZenithColor));
        _sky.Set("horizon", HostSpace.Rgb(sky.HorizonColor));
        _sky.Set("sunColor", HostSpace.Rgb(sky.LightColor) * (sky.IsDay ? 1f : 0.15f));
        _sky.Set("cloudA", new Vector4(P(SkyCloudParameter.Scale), P(SkyCloudParameter.Coverage), P(SkyCloudParameter.Darkness), P(SkyCloudParameter.Brightness)));
        _sky.Set("cloudB", new Vector4(MathF.Sin(wind) * drift, -MathF.Cos(wind) * drift, P(SkyCloudParameter.Softness), p.Length > 0 ? P(SkyCloudParameter.Opacity) : 0f));
        _sky.Set("viewPos", HostSpace.Point(camera.Transform.Position));
        // A dome around the eye just inside the far plane, tested against the world's depth but not writing its own.
        var radius = camera.FarClipPlane * 0.9f;
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(camera.Transform.Position);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.DrawMesh(_gpu.Mesh(_skyDome), _sky.Material, HostSpace.Model(model));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawWater(HostCamera camera)
    {
        foreach (var water in Water.All)
        {
            if (!camera.DrawsLayer(water.SceneObject.Layer)) continue;
            var center = water.Transform.Position;
            var model = Matrix4x4.CreateScale(water.Size, 1f, water.Size) * Matrix4x4.CreateTranslation(center.X, water.Level, center.Z);
            _water.SetColor(HostSpace.Color(water.Material.Color));
            _water.Set("reflections", water.Reflections ? 1f : 0f);
            Rlgl.DisableBackfaceCulling();
            Raylib_cs.Raylib.DrawMesh(_gpu.Mesh(_waterQuad), _water.Material, HostSpace.Model(model));
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void DrawSingle(HostMesh mesh, HostMaterial? material, Matrix4x4 world)
    {
        ApplyMaterial(_lit, material);
        Raylib_cs.Raylib.DrawMesh(_gpu.Mesh(mesh), _lit.Material, HostSpace.Model(world));
    }

    private void DrawBatch(Rendering.RenderBatch batch)
    {
        var count = batch.Matrices.Count;
        if (count == 1)
        {
            DrawSingle(batch.Mesh, batch.Material, batch.Matrices[0]);
            return;
        }
        if (_instances.Length < count) _instances = new Matrix4x4[Math.Max(count, _instances.Length * 2)];
        var source = CollectionsMarshal.AsSpan(batch.Matrices);
        for (var i = 0; i < count; i++) _instances[i] = HostSpace.Model(source[i]);
        ApplyMaterial(_instanced, batch.Material);
        Raylib_cs.Raylib.DrawMeshInstanced(_gpu.Mesh(batch.Mesh), _instanced.Material, _instances, count);
    }

    private void ApplyMaterial(LitShader shader, HostMaterial? material)
    {
        shader.SetColor(HostSpace.Color(material?.Color ?? HostColor.White));
        var textured = material?.Texture is { } image;
        shader.SetTexture(textured ? _gpu.Texture(material!.Texture!) : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        shader.Set("useTexture", textured ? 1 : 0);
        var emissive = material == null ? Vector3.Zero : HostSpace.Rgb(material.EmissiveColor) * material.GetFloat(HostMaterial.PowerParameter, 1f);
        shader.Set("emissive", emissive);
        shader.Set("dissolve", material?.GetFloat(HostMaterial.DissolveParameter, -1f) ?? -1f);
    }

    private void DrawParticlesAndLines(HostCamera camera)
    {
        if (ParticleEmitter.All.Count == 0 && LineRenderer.All.Count == 0) return;
        var t = camera.Transform;
        var right = t.Right;
        var up = t.Up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        foreach (var emitter in ParticleEmitter.All)
        {
            if (!camera.DrawsLayer(emitter.SceneObject.Layer)) continue;
            var local = emitter.SimulationSpace == ParticleSimulationSpace.Local;
            var toWorld = emitter.Transform.LocalToWorldMatrix;
            foreach (ref readonly var p in emitter.Particles)
            {
                var center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                var half = emitter.SizeAt(p) * 0.5f;
                Quad(center - right * half - up * half, center + right * half - up * half, center + right * half + up * half, center - right * half + up * half, emitter.ColorAt(p.Life));
            }
        }
        foreach (var line in LineRenderer.All)
        {
            if (!camera.DrawsLayer(line.SceneObject.Layer)) continue;
            DrawLine(line, t.Position);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void DrawLine(LineRenderer line, Vector3 eye)
    {
        var points = line.WorldPoints.ToList();
        if (line.Loop && points.Count > 2) points.Add(points[0]);
        var half = line.Width * 0.5f;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var side = Vector3.Cross(b - a, eye - a);
            if (side.LengthSquared() < 1e-10f) continue;
            side = Vector3.Normalize(side) * half;
            Quad(a - side, b - side, b + side, a + side, line.Color);
        }
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, HostColor color)
    {
        var col = HostSpace.Color(color);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        foreach (var v in (ReadOnlySpan<Vector3>)[a, b, c, d])
        {
            var p = HostSpace.Point(v);
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    private static unsafe delegate* unmanaged<uint, void> LoadGlClear()
    {
        foreach (var name in (ReadOnlySpan<string>)["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
        {
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glClear", out var fn))
                return (delegate* unmanaged<uint, void>)fn;
        }
        Logging.Log.Warning("glClear not found: cameras that clear only depth will draw over the previous camera's depth.");
        return null;
    }

    public void Dispose()
    {
        _lit.Dispose();
        _instanced.Dispose();
        _water.Dispose();
        _sky.Dispose();
    }

    /// <summary>The main light and ambient for a camera: the sky's sun or moon, else the first directional light.</summary>
    private readonly record struct Lighting(Vector3 Direction, Vector3 Color, Vector3 Ambient)
    {
        public static Lighting Gather(HostCamera camera)
        {
            var directional = Light.All.FirstOrDefault(l => l.LightType == LightType.Directional && camera.DrawsLayer(l.SceneObject.Layer));
            if (Sky.Active is { } sky)
            {
                var color = HostSpace.Rgb(sky.LightColor) * sky.LightIntensity;
                if (directional != null) color += HostSpace.Rgb(directional.Color) * directional.Intensity;
                return new Lighting(HostSpace.Point(sky.LightSourceDirection), color, HostSpace.Rgb(sky.AmbientColor));
            }
            if (directional != null)
                return new Lighting(HostSpace.Point(-directional.Transform.Forward), HostSpace.Rgb(directional.Color) * directional.Intensity, new Vector3(0.3f));
            return new Lighting(Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f)), Vector3.One, new Vector3(0.35f));
        }
    }
}
