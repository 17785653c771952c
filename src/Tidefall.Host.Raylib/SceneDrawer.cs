/*
 * Renders one frame by walking the engine's cameras in draw order, each into its own render
 * texture or the screen. For a camera it clears, sets the matrices, gathers lights and fog, builds
 * the render queue, then issues the passes from terrain to debug lines. The lighting, frame
 * uniforms and point light arrays are fields overwritten per camera and read by the passes, so
 * they must be filled before the first draw. Lit shaders are compiled per feature set and pick up
 * those fields through a stamp comparison. Meshes, textures and targets come from GpuResources,
 * while the shaders belong to this class and are released in Dispose.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Batching;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Rendering.Scenery;
using HostCamera = Tidefall.Host.Rendering.Cameras.Camera;
using HostColor = Tidefall.Host.Mathematics.Color;
using HostMaterial = Tidefall.Host.Rendering.Materials.Material;
using HostMesh = Tidefall.Host.Rendering.Meshes.Mesh;

namespace Tidefall.Host.Raylib;

/// <summary>Draws every camera's view: sky, terrain, opaque batches (instanced), water, transparent meshes, particles and lines.</summary>
internal sealed class SceneDrawer : IDisposable
{
    /// <summary>
    /// Must equal the length of pointPosRange and pointColor and the loop bound in
    /// ShaderSources.Shading, as up to this many elements are uploaded.
    /// </summary>
    private const int MaxPointLights = 4;
    private const uint GlDepthBufferBit = 0x100;

    private readonly GpuResources _gpu;
    /// <summary>
    /// Five flags allow at most 32 variants, and a combination costs a compile the first time a
    /// draw needs it.
    /// </summary>
    private readonly Dictionary<(bool Instanced, bool Textured, bool Colored, bool Dissolving, bool PointLit), LitShader> _litVariants = [];
    private readonly LitShader _water;
    private readonly LitShader _sky;
    private readonly LitShader _lowerSky;
    private readonly LitShader _seabed;
    private readonly RenderQueue _queue = new();
    private readonly FallbackCamera _fallback = new();
    // The dome in halves: the lower one takes a cheaper shader, as its pixels are mostly covered by the sea.
    private readonly SeabedSplit _skyDome = SeabedSplit.Build(MeshPrimitives.Sphere(1f, 24, 12), 1e-4f);
    /// <summary>
    /// Shared by the water bodies; DrawWater scales it by Size and moves it to Level.
    /// </summary>
    private readonly HostMesh _waterQuad = MeshPrimitives.Plane(1f, 1f, 1);
    /// <summary>
    /// Position in raylib space with the range in w, as the shader reads it. Entries from
    /// _frame.PointCount on are leftovers from earlier cameras and must not be read.
    /// </summary>
    private readonly Vector4[] _pointPositions = new Vector4[MaxPointLights];
    /// <summary>
    /// The same lights at the same indices, but in host space, because InPointLightReach compares
    /// them with host-space bounds.
    /// </summary>
    private readonly (Vector3 Position, float Range)[] _pointReach = new (Vector3, float)[MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[MaxPointLights];
    private readonly List<(Light Light, float Score)> _pointCandidates = [];
    private readonly List<HostCamera> _cameras = [];
    /// <summary>
    /// Grows and is not shrunk, so entries past the current batch's count are stale and the count
    /// has to go along with the array.
    /// </summary>
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private Lighting _lighting;
    private FrameUniforms _frame;
    /// <summary>
    /// Raised once per camera view, not per frame: two cameras in one frame make a lit shader take
    /// its uniforms twice, as eye, fog and lights differ between them.
    /// </summary>
    private int _frameStamp;
    private readonly unsafe delegate* unmanaged<uint, void> _glClear;
    private readonly unsafe delegate* unmanaged<void> _glFlush;
    /// <summary>
    /// Both bare shaders stay null until BareShader first needs them, so normal runs do not compile
    /// them.
    /// </summary>
    private LitShader? _bare;
    private LitShader? _bareInstanced;

    public SceneDrawer(GpuResources gpu)
    {
        _gpu = gpu;
        // Header() without flags also defines GOURAUD, but none of these four shaders tests it;
        // here the header serves for its version line.
        _water = new LitShader(ShaderSources.Header() + ShaderSources.PositionVertex, ShaderSources.Header() + ShaderSources.WaterFragment, instanced: false);
        _sky = new LitShader(ShaderSources.Header() + ShaderSources.PositionVertex, ShaderSources.Header() + ShaderSources.SkyFragment, instanced: false);
        _lowerSky = new LitShader(ShaderSources.Header() + ShaderSources.PositionVertex, ShaderSources.Header() + ShaderSources.LowerSkyFragment, instanced: false);
        _seabed = new LitShader(ShaderSources.Header() + ShaderSources.SeabedVertex, ShaderSources.Header() + ShaderSources.SeabedFragment, instanced: false);
        unsafe
        {
            _glClear = (delegate* unmanaged<uint, void>)LoadGl("glClear");
            _glFlush = (delegate* unmanaged<void>)LoadGl("glFlush");
            // A missing glFlush gets no warning because Flush then simply returns, which changes
            // timing and not the picture.
            if (_glClear == null) Logging.Log.Warning("glClear not found: cameras that clear only depth will draw over the previous camera's depth.");
        }
    }

    /// <summary>What the last drawn camera queued (for benchmarks and the log).</summary>
    public RenderQueue LastQueue => _queue;

    /// <summary>Draw calls of the last frame over every camera: terrain chunks, opaque batches and transparent meshes.</summary>
    public int FrameDraws { get; private set; }

    /// <summary>Vertices the last frame submitted over every camera.</summary>
    public int FrameVertices { get; private set; }

    public Func<string, HostMaterial?>? TerrainMaterial { get; set; }

    /// <summary>Draws that get a flat colour shader in place of their own (the render benchmark's baseline).</summary>
    public BareShading Bare { get; set; }

    /// <summary>Draws every camera; those that draw to the screen draw into <paramref name="screen"/> when one is given.</summary>
    public void DrawCameras(Engine engine, int screenWidth, int screenHeight, RenderTexture2D? screen = null)
    {
        HostCamera.InDrawOrder(engine, _cameras);
        // DrawCamera adds to both totals, so they restart here: two cameras with 100 draws each
        // report 200.
        FrameDraws = 0;
        FrameVertices = 0;
        var cameras = _cameras;
        var size = new Vector2(screenWidth, screenHeight);
        // Asked every frame, so that it learns which scenes show a camera of their own (and then want no fallback).
        var fallback = _fallback.Resolve(engine);
        // With no camera the target is still cleared to black, so the previous frame does not
        // linger even when there is no fallback either.
        if (cameras.Count == 0)
        {
            BeginScreen(screen);
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
            if (fallback != null) DrawCamera(engine, fallback, size);
            EndScreen(screen);
            return;
        }
        foreach (var camera in cameras)
        {
            // A camera with its own texture takes its pixel rectangle and aspect from that
            // texture's size, not from the screen's.
            if (camera.TargetTexture is { } target)
            {
                var rt = _gpu.Target(target);
                Raylib_cs.Raylib.BeginTextureMode(rt);
                DrawCamera(engine, camera, new Vector2(target.Width, target.Height));
                Raylib_cs.Raylib.EndTextureMode();
            }
            else
            {
                // The target is not cleared between screen cameras; what a later one keeps of an
                // earlier one's picture is decided by its ClearFlags in Clear.
                BeginScreen(screen);
                DrawCamera(engine, camera, size);
                EndScreen(screen);
            }
        }
    }

    private static void BeginScreen(RenderTexture2D? screen)
    {
        if (screen is { } texture) Raylib_cs.Raylib.BeginTextureMode(texture);
    }

    /// <summary>
    /// Needs the same argument as the matching BeginScreen, or texture mode is left open or closed
    /// twice.
    /// </summary>
    private static void EndScreen(RenderTexture2D? screen)
    {
        if (screen != null) Raylib_cs.Raylib.EndTextureMode();
    }

    /// <summary>
    /// The order matters: SetFrameUniforms copies the result of Lighting.Gather into the water
    /// shader, and the draws read what both leave in the fields. Blended passes come after the
    /// opaque ones, so that they mix with a finished background.
    /// </summary>
    private void DrawCamera(Engine engine, HostCamera camera, Vector2 size)
    {
        // X and Y are the lower left corner in pixels, Z the width and W the height.
        var rect = camera.PixelRect(size);
        // A view under one pixel wide or high is skipped before anything is cleared or counted,
        // which also keeps a zero height out of the aspect.
        if (rect.Z < 1 || rect.W < 1) return;
        var aspect = HostCamera.AspectOf(rect);
        Clear(camera, rect, size);
        Begin3D(camera, rect, aspect);
        _lighting = Lighting.Gather(camera);
        SetFrameUniforms(camera, engine.Time.Time);
        _queue.Build(camera, aspect, TerrainMaterial);
        // A batch counts as one draw however many instances it holds: 50 copies of one prop add 1.
        // The queue is rebuilt for the next camera, so its counts must be added now.
        FrameDraws += _queue.Terrain.Count + _queue.Opaque.Count + _queue.Transparent.Count;
        FrameVertices += _queue.VertexCount;
        for (var i = 0; i < _queue.Terrain.Count; i++) DrawTerrain(_queue.Terrain[i]);
        // A software rasteriser shades what it was handed while the props, the slow part to submit, are still sent.
        Flush();
        for (var i = 0; i < _queue.Opaque.Count; i++) DrawBatch(_queue.Opaque[i]);
        // After the opaque world, so the depth test skips every sky pixel something already covers.
        if (camera.ClearFlags == CameraClearFlags.Skybox && Sky.ActiveIn(camera.Engine) is { } sky) DrawSky(camera, sky);
        DrawWater(camera);
        // Drawn one by one in the queue's order, after the water so that they blend over it; they
        // share the Props switch with the opaque batches.
        for (var i = 0; i < _queue.Transparent.Count; i++)
        {
            var t = _queue.Transparent[i];
            DrawSingle(t.Mesh, t.Material, t.Matrix, BareShading.Props);
        }
        DrawParticlesAndLines(camera);
        DrawDebugLines(camera);
        End3D(size);
    }

    private unsafe void Clear(HostCamera camera, Vector4 rect, Vector2 size)
    {
        // On a 1280 by 720 target, (0, 0, 1280, 720) is full, while the right half (640, 0, 640,
        // 720) is not and needs the scissor.
        var full = rect.X == 0 && rect.Y == 0 && rect.Z >= size.X && rect.W >= size.Y;
        // A null colour means that the colour buffer is kept. It comes from flags other than
        // Skybox and SolidColor; Nothing then leaves at the return below, and the rest clear depth
        // alone.
        var color = camera.ClearFlags switch
        {
            CameraClearFlags.Skybox => Sky.ActiveIn(camera.Engine)?.SkyColor ?? camera.BackgroundColor,
            CameraClearFlags.SolidColor => camera.BackgroundColor,
            _ => (HostColor?)null,
        };
        if (camera.ClearFlags == CameraClearFlags.Nothing) return;
        // A clear ignores the viewport but obeys the scissor. Raylib counts the scissor's y from
        // the top and the rectangle counts from the bottom: on a height of 720, Y = 0 with a
        // height of 360 gives 720 - 0 - 360 = 360, the lower half.
        if (!full) Raylib_cs.Raylib.BeginScissorMode((int)rect.X, (int)(size.Y - rect.Y - rect.W), (int)rect.Z, (int)rect.W);
        // ClearBackground clears depth along with colour. Alpha is forced to 1 so that a render
        // texture does not start out see-through.
        if (color is { } c) Raylib_cs.Raylib.ClearBackground(HostSpace.Color(c with { A = 1f }));
        else if (_glClear != null)
        {
            // Geometry still waiting in raylib's batch has to be drawn against the old depth
            // before that depth is wiped.
            Rlgl.DrawRenderBatchActive();
            _glClear(GlDepthBufferBit);
        }
        if (!full) Raylib_cs.Raylib.EndScissorMode();
    }

    /// <summary>
    /// Takes the place of raylib's BeginMode3D, with the camera's own viewport, aspect and clip
    /// planes. End3D must follow, as it pops the matrix pushed here.
    /// </summary>
    private static void Begin3D(HostCamera camera, Vector4 rect, float aspect)
    {
        // Pending geometry belongs to the old viewport and matrices, so it is drawn before they
        // change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)rect.X, (int)rect.Y, (int)rect.Z, (int)rect.W);
        var t = camera.Transform;
        var eye = HostSpace.Point(t.Position);
        // HostSpace.Point converts directions here as well as positions, which holds only while
        // that mapping has no translation.
        var view = Matrix4x4.CreateLookAt(eye, eye + HostSpace.Point(t.Forward), HostSpace.Point(t.Up));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Projection(camera.FieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // System.Numerics builds the view for row vectors and raylib expects column vectors, hence
        // the transpose. Projection already writes its matrix in column form and is passed as it
        // is.
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// EndMode3D draws the pending batch, pops the projection pushed by Begin3D, resets the
    /// model-view matrix and turns the depth test off. The viewport is not part of that, so it is
    /// widened to the whole target by hand.
    /// </summary>
    private static void End3D(Vector2 size)
    {
        Raylib_cs.Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
    }

    /// <summary>The OpenGL perspective matrix, in raylib's layout.</summary>
    private static Matrix4x4 Projection(float fovDegrees, float aspect, float near, float far)
    {
        // The field of view is vertical, since the aspect divides x alone; 90 degrees gives f = 1.
        var f = 1f / MathF.Tan(fovDegrees * Angles.Deg2Rad * 0.5f);
        // Depth runs from -1 at the near plane to 1 at the far plane. With near 1 and far 3 the
        // third row holds -2 and -3: a point at z = -1 gives (2 - 3) / 1 = -1, and one at z = -3
        // gives (6 - 3) / 3 = 1. Near and far must differ.
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2 * far * near / (near - far),
            0, 0, -1, 0);
    }

    /// <summary>
    /// Has to run before a camera's first draw: it fills _frame and the point light arrays and sets
    /// the water shader directly, as that one does not go through WithFrameUniforms.
    /// </summary>
    private void SetFrameUniforms(HostCamera camera, float time)
    {
        var eye = HostSpace.Point(camera.Transform.Position);
        var f = FogSettings.ForCamera(camera);
        // The shader reads x as a selector with thresholds at 0.5, 1.5 and 2.5. Adding 1 to the
        // mode frees 0 for no fog, so mode values 0, 1 and 2 give linear, exponential and squared
        // exponential fog.
        var fog = f.Enabled ? new Vector4((int)f.Mode + 1, f.Start, f.End, f.Density) : Vector4.Zero;
        var fogColor = HostSpace.Rgb(f.Color);
        _frame = new FrameUniforms(eye, fog, fogColor, PickPointLights(camera));
        // Makes the stamp of the lit shaders out of date, so their next use uploads this camera's
        // values.
        _frameStamp++;
        _water.Set("viewPos", eye);
        _water.Set("lightDir", _lighting.Direction);
        _water.Set("lightColor", _lighting.Color);
        _water.Set("ambient", _lighting.Ambient);
        _water.Set("fogParams", fog);
        _water.Set("fogColor", fogColor);
        var sky = Sky.ActiveIn(camera.Engine);
        // Without an active sky both ends of the reflected gradient get the background colour, so
        // the water mirrors one flat colour.
        _water.Set("zenith", HostSpace.Rgb(sky?.ZenithColor ?? camera.BackgroundColor));
        _water.Set("horizon", HostSpace.Rgb(sky?.HorizonColor ?? camera.BackgroundColor));
        _water.Set("time", time);
    }

    /// <summary>The lit shader variant for a draw, compiled on first use and given this frame's uniforms once per frame.</summary>
    private LitShader Lit(bool instanced, bool textured, bool colored, bool dissolving, bool pointLit)
    {
        var key = (instanced, textured, colored, dissolving, pointLit);
        if (!_litVariants.TryGetValue(key, out var shader))
        {
            // Both stages must get the same header, because its defines decide which outputs the
            // vertex shader declares and which inputs the fragment shader expects. Instancing is
            // not among them; it picks the vertex source instead.
            var header = ShaderSources.Header(textured, colored, dissolving, pointLit);
            shader = new LitShader(header + (instanced ? ShaderSources.InstancedVertex : ShaderSources.LitVertex), header + ShaderSources.LitFragment, instanced);
            _litVariants[key] = shader;
        }
        return WithFrameUniforms(shader);
    }

    /// <summary>Gives a shader built on the shared shading code this frame's lights, eye and fog, once per frame.</summary>
    private LitShader WithFrameUniforms(LitShader shader)
    {
        if (shader.FrameStamp == _frameStamp) return shader;
        shader.FrameStamp = _frameStamp;
        shader.Set("viewPos", _frame.Eye);
        shader.Set("lightDir", _lighting.Direction);
        shader.Set("lightColor", _lighting.Color);
        shader.Set("ambient", _lighting.Ambient);
        shader.Set("fogParams", _frame.Fog);
        shader.Set("fogColor", _frame.FogColor);
        shader.Set("pointCount", _frame.PointCount);
        // With a count of 0 the shader's loop breaks at its first step, so the arrays can keep old
        // values.
        if (_frame.PointCount > 0)
        {
            shader.Set("pointPosRange", _pointPositions, _frame.PointCount);
            shader.Set("pointColor", _pointColors, _frame.PointCount);
        }
        return shader;
    }

    /// <summary>The point lights that matter most to this camera: bright, wide and near.</summary>
    private int PickPointLights(HostCamera camera)
    {
        // Fills the three point light arrays as a side effect and returns how many of their
        // entries are valid.
        _pointCandidates.Clear();
        var eye = camera.Transform.Position;
        // Indexed loops over the read-only lists: a foreach through the interface would box an enumerator each frame.
        var lights = Light.AllIn(camera.Engine);
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            // A range of 0 must not get through, since the shader divides the distance by it.
            if (light.LightType != LightType.Point || light.Range <= 0 || !camera.DrawsLayer(light.SceneObject.Layer)) continue;
            // Distance from the eye to the edge of the light's sphere, negative when the eye is
            // inside it.
            var d = Vector3.Distance(light.Transform.Position, eye) - light.Range;
            if (d > camera.DetailDistance) continue;
            // Intensity 2 and range 10 seen from 14 away give d = 4 and a score of 20 / 5 = 4.
            // Inside the sphere d is held at 0 and the score is the full 20.
            _pointCandidates.Add((light, light.Intensity * light.Range / (1f + MathF.Max(d, 0f))));
        }
        // Comparing b with a puts the highest score first. The sort is not stable, so lights with
        // equal scores may come out in either order.
        _pointCandidates.Sort(static (a, b) => b.Score.CompareTo(a.Score));
        var n = Math.Min(MaxPointLights, _pointCandidates.Count);
        for (var i = 0; i < n; i++)
        {
            var l = _pointCandidates[i].Light;
            _pointPositions[i] = new Vector4(HostSpace.Point(l.Transform.Position), l.Range);
            _pointReach[i] = (l.Transform.Position, l.Range);
            // Intensity is multiplied in here because the shader has no separate uniform for it.
            _pointColors[i] = HostSpace.Rgb(l.Color) * l.Intensity;
        }
        return n;
    }

    private void DrawSky(HostCamera camera, Sky sky)
    {
        var p = sky.CloudParameters;
        float P(SkyCloudParameter k) => sky.GetCloudParameter(k);
        var wind = P(SkyCloudParameter.WindDirection) * Angles.Deg2Rad;
        // An offset on the cloud noise, 10 units a minute at speed 1: after 30 seconds it is 30 /
        // 60 * 10 = 5.
        var drift = P(SkyCloudParameter.Speed) * sky.Engine.Time.Time / 60f * 10f;
        // When it is not day, the disc, its glow and the clouds' tint get 15% of the light's
        // colour.
        var sunColor = HostSpace.Rgb(sky.LightColor) * (sky.IsDay ? 1f : 0.15f);
        // Both halves need the same values here, or a seam would show at the horizon; the cloud
        // uniforms exist in the upper shader alone.
        foreach (var half in (ReadOnlySpan<LitShader>)[_sky, _lowerSky])
        {
            half.Set("sunDir", HostSpace.Point(sky.SunDirection));
            half.Set("zenith", HostSpace.Rgb(sky.ZenithColor));
            half.Set("horizon", HostSpace.Rgb(sky.HorizonColor));
            half.Set("sunColor", sunColor);
            half.Set("viewPos", HostSpace.Point(camera.Transform.Position));
        }
        _sky.Set("cloudA", new Vector4(P(SkyCloudParameter.Scale), P(SkyCloudParameter.Coverage), P(SkyCloudParameter.Darkness), P(SkyCloudParameter.Brightness)));
        // The first two values are the drift along the wind: direction 0 gives (0, -drift), 90
        // degrees gives (drift, 0). With no cloud parameters the opacity is 0, which scales the
        // cloud cover to nothing.
        _sky.Set("cloudB", new Vector4(MathF.Sin(wind) * drift, -MathF.Cos(wind) * drift, P(SkyCloudParameter.Softness), p.Length > 0 ? P(SkyCloudParameter.Opacity) : 0f));
        // A dome around the eye just inside the far plane, tested against the world's depth but not writing its own.
        var radius = camera.FarClipPlane * 0.9f;
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(camera.Transform.Position);
        Rlgl.DisableDepthMask();
        // The eye is inside the dome and sees the back of its faces.
        Rlgl.DisableBackfaceCulling();
        var bare = (Bare & BareShading.Sky) != 0;
        Raylib_cs.Raylib.DrawMesh(_gpu.Mesh(_skyDome.Rest!), (bare ? BareShader(false, sky.HorizonColor) : _sky).Material, HostSpace.Model(model));
        // Seabed is here the split's name for the lower half of the dome, and Rest for the upper.
        Raylib_cs.Raylib.DrawMesh(_gpu.Mesh(_skyDome.Seabed!), (bare ? BareShader(false, sky.HorizonColor) : _lowerSky).Material, HostSpace.Model(model));
        Rlgl.EnableBackfaceCulling();
        // Must be switched back on: the water writes depth next, and a depth clear has no effect
        // while the mask is off.
        Rlgl.EnableDepthMask();
    }

    private void DrawWater(HostCamera camera)
    {
        var waters = Water.AllIn(camera.Engine);
        for (var i = 0; i < waters.Count; i++)
        {
            var water = waters[i];
            if (!camera.DrawsLayer(water.SceneObject.Layer)) continue;
            var center = water.Transform.Position;
            // From the transform only x and z are used; the height comes from Level and the extent
            // from Size, so rotation and scale of the object do not matter.
            var model = Matrix4x4.CreateScale(water.Size, 1f, water.Size) * Matrix4x4.CreateTranslation(center.X, water.Level, center.Z);
            _water.SetColor(HostSpace.Color(water.Material.Color));
            _water.Set("reflections", water.Reflections ? 1f : 0f);
            var shader = (Bare & BareShading.Water) != 0 ? BareShader(false, water.Material.Color) : _water;
            // Lets the surface be seen from below too, where the water shader turns its normal
            // round.
            Rlgl.DisableBackfaceCulling();
            Raylib_cs.Raylib.DrawMesh(_gpu.Mesh(_waterQuad), shader.Material, HostSpace.Model(model));
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>
    /// Picks the cheap seabed shader when the chunk allows it. Bare terrain goes through DrawSingle
    /// as well, because that is where the switch to the flat shader is made.
    /// </summary>
    private void DrawTerrain(TerrainDraw draw)
    {
        // The per-vertex path reads vertex colours only; textured or uncoloured terrain keeps the full shading.
        if (!draw.Seabed || draw.Mesh.Colors == null || draw.Material?.Texture != null || (Bare & BareShading.Terrain) != 0)
        {
            DrawSingle(draw.Mesh, draw.Material, Matrix4x4.Identity, BareShading.Terrain);
            return;
        }
        // The seabed shader is not one of the Lit variants, so it has to be given the camera's
        // uniforms here.
        var shader = WithFrameUniforms(_seabed);
        SetMaterialUniforms(shader, draw.Material);
        Raylib_cs.Raylib.DrawMesh(_gpu.Mesh(draw.Mesh), shader.Material, HostSpace.Model(Matrix4x4.Identity));
    }

    /// <summary>
    /// Draws one mesh at a host-space matrix. A null material means plain white, and the point
    /// light test is made for this mesh alone.
    /// </summary>
    private void DrawSingle(HostMesh mesh, HostMaterial? material, Matrix4x4 world, BareShading part)
    {
        var shader = (Bare & part) != 0 ? BareShader(false, material?.Color ?? HostColor.White) : ApplyMaterial(false, mesh, material, InPointLightReach(mesh, world));
        Raylib_cs.Raylib.DrawMesh(_gpu.Mesh(mesh), shader.Material, HostSpace.Model(world));
    }

    private void DrawBatch(Rendering.Batching.RenderBatch batch)
    {
        var count = batch.Matrices.Count;
        // A batch of one needs no instancing and takes the plain path, where its own bounds decide
        // on point lights.
        if (count == 1)
        {
            DrawSingle(batch.Mesh, batch.Material, batch.Matrices[0], BareShading.Props);
            return;
        }
        // From 256 entries, a batch of 300 grows the array to 512 and one of 900 to exactly 900;
        // doubling keeps slowly growing batches from allocating again and again.
        if (_instances.Length < count) _instances = new Matrix4x4[Math.Max(count, _instances.Length * 2)];
        // A view straight into the list's storage, so the list must not change size while the loop
        // reads it.
        var source = CollectionsMarshal.AsSpan(batch.Matrices);
        var pointLit = false;
        for (var i = 0; i < count; i++)
        {
            _instances[i] = HostSpace.Model(source[i]);
            // One draw has one shader, so a single instance in reach gives the whole batch the
            // point lit variant. Once that is known, the remaining box tests are skipped.
            pointLit = pointLit || InPointLightReach(batch.Mesh, source[i]);
        }
        var shader = (Bare & BareShading.Props) != 0 ? BareShader(true, batch.Material.Color) : ApplyMaterial(true, batch.Mesh, batch.Material, pointLit);
        Raylib_cs.Raylib.DrawMeshInstanced(_gpu.Mesh(batch.Mesh), shader.Material, _instances, count);
    }

    /// <summary>
    /// Whether a placed mesh lies within reach of one of this frame's point lights: only such draws pay for point
    /// lights per pixel; the rest are lit per vertex alone.
    /// </summary>
    private bool InPointLightReach(HostMesh mesh, in Matrix4x4 world)
    {
        if (_frame.PointCount == 0) return false;
        var box = mesh.Bounds.Transformed(world);
        for (var i = 0; i < _frame.PointCount; i++)
        {
            // A box exactly at the range is left out, as the light's falloff has reached 0 there.
            if (box.DistanceTo(_pointReach[i].Position) < _pointReach[i].Range) return true;
        }
        return false;
    }

    /// <summary>
    /// Chooses the variant from what the mesh and the material carry, then loads the material into
    /// it. Draws share a variant, so the values it reads must be set again for each draw or the
    /// previous material would show.
    /// </summary>
    private LitShader ApplyMaterial(bool instanced, HostMesh mesh, HostMaterial? material, bool pointLit)
    {
        var texture = material?.Texture;
        // The hash stays below 1 and at or above 0, so a dissolve of 0 or less removes nothing.
        var dissolve = material?.GetFloat(HostMaterial.DissolveParameter, -1f) ?? -1f;
        var shader = Lit(instanced, texture != null, mesh.Colors != null, dissolve > 0f, pointLit);
        SetMaterialUniforms(shader, material);
        if (texture != null) shader.SetTexture(_gpu.Texture(texture));
        if (dissolve > 0f) shader.Set("dissolve", dissolve);
        return shader;
    }

    /// <summary>
    /// Calls with the same instanced flag return the same shader with its colour overwritten, so
    /// draw with it before asking again.
    /// </summary>
    private LitShader BareShader(bool instanced, HostColor color)
    {
        var shader = instanced
            ? _bareInstanced ??= new LitShader(ShaderSources.Header() + ShaderSources.BareInstancedVertex, ShaderSources.Header() + ShaderSources.BareFragment, instanced: true)
            : _bare ??= new LitShader(ShaderSources.Header() + ShaderSources.BareVertex, ShaderSources.Header() + ShaderSources.BareFragment, instanced: false);
        shader.SetColor(HostSpace.Color(color));
        return shader;
    }

    private static void SetMaterialUniforms(LitShader shader, HostMaterial? material)
    {
        shader.SetColor(HostSpace.Color(material?.Color ?? HostColor.White));
        // The power parameter scales the glow and counts as 1 when the material does not set it;
        // no material means no glow.
        var emissive = material == null ? Vector3.Zero : HostSpace.Rgb(material.EmissiveColor) * material.GetFloat(HostMaterial.PowerParameter, 1f);
        shader.Set("emissive", emissive);
    }

    private void DrawParticlesAndLines(HostCamera camera)
    {
        // Leaves before touching render state when the scene has neither emitters nor lines.
        if (ParticleEmitter.AllIn(camera.Engine).Count == 0 && LineRenderer.AllIn(camera.Engine).Count == 0) return;
        var t = camera.Transform;
        // Offsetting the corners along the camera's right and up axes keeps particle quads
        // parallel to the view plane.
        var right = t.Right;
        var up = t.Up;
        Rlgl.DrawRenderBatchActive();
        // The quads are still tested against the world's depth but write none, so overlapping ones
        // do not cut holes in each other.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Raylib's default texture is a white pixel, which leaves the vertex colour unchanged.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        var emitters = ParticleEmitter.AllIn(camera.Engine);
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (!camera.DrawsLayer(emitter.SceneObject.Layer)) continue;
            var local = emitter.SimulationSpace == ParticleSimulationSpace.Local;
            var toWorld = emitter.Transform.LocalToWorldMatrix;
            foreach (ref readonly var p in emitter.Particles)
            {
                // Local particles move along with their emitter; the others are stored in world
                // space already.
                var center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                // The size is the full width, so a size of 2 puts the edges 1 away from the
                // centre.
                var half = emitter.SizeAt(p) * 0.5f;
                Quad(center - right * half - up * half, center + right * half - up * half, center + right * half + up * half, center - right * half + up * half, emitter.ColorAt(p.Life));
            }
        }
        var lines = LineRenderer.AllIn(camera.Engine);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (!camera.DrawsLayer(line.SceneObject.Layer)) continue;
            DrawLine(line, t.Position);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The batch must be drawn before culling and depth writes return, since raylib applies the
        // state in force when it draws, not when vertices were queued.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void DrawDebugLines(HostCamera camera)
    {
        // Debug lines are not filtered by layer, so cameras that draw this engine's scene show
        // them whatever their layers.
        if (DebugLines.LinesOf(camera.Engine).Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(DrawMode.Lines);
        var lines = DebugLines.LinesOf(camera.Engine);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var c = HostSpace.Color(line.Color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var a = HostSpace.Point(line.From);
            var b = HostSpace.Point(line.To);
            Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rlgl.Vertex3f(b.X, b.Y, b.Z);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Turns the line into flat quads, one per segment, each turned toward the eye; corners are not
    /// joined.
    /// </summary>
    private static void DrawLine(LineRenderer line, Vector3 eye)
    {
        var points = line.WorldPoints.ToList();
        // ToList made a copy, so closing the loop leaves the renderer's points alone. Two points
        // are not closed, as that would draw the same segment twice.
        if (line.Loop && points.Count > 2) points.Add(points[0]);
        var half = line.Width * 0.5f;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            // At right angles to both the segment and the line of sight. For a = (0, 0, 0), b =
            // (0, 0, 2) and the eye at (0, 3, 0) it is (-6, 0, 0), which a width of 0.2 turns into
            // (-0.1, 0, 0).
            var side = Vector3.Cross(b - a, eye - a);
            // Near zero when the segment has no length or points straight at the eye; normalising
            // that would give NaN corners.
            if (side.LengthSquared() < 1e-10f) continue;
            side = Vector3.Normalize(side) * half;
            Quad(a - side, b - side, b + side, a + side, line.Color);
        }
    }

    /// <summary>
    /// Call between Rlgl.Begin with Quads and Rlgl.End, with the corners in order around the edge.
    /// </summary>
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

    private unsafe void Flush()
    {
        if (_glFlush == null) return;
        // glFlush knows nothing of raylib's own batch, so that has to reach GL first.
        Rlgl.DrawRenderBatchActive();
        _glFlush();
    }

    /// <summary>A GL entry point raylib does not wrap, or zero when the system's GL library lacks it.</summary>
    private static nint LoadGl(string function)
    {
        // Library names for Linux, Windows and macOS; the first that loads and exports the
        // function wins. The library is left loaded because the address is valid only as long as
        // it is. This suits old core functions, as opengl32.dll does not export newer ones.
        foreach (var name in (ReadOnlySpan<string>)["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
        {
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, function, out var fn)) return fn;
        }
        return 0;
    }

    /// <summary>
    /// The bare shaders may not have been created. The GpuResources object was handed in and is
    /// left to its owner.
    /// </summary>
    public void Dispose()
    {
        foreach (var shader in _litVariants.Values) shader.Dispose();
        _water.Dispose();
        _sky.Dispose();
        _lowerSky.Dispose();
        _seabed.Dispose();
        _bare?.Dispose();
        _bareInstanced?.Dispose();
    }

    /// <summary>
    /// One camera's values, kept until the next SetFrameUniforms so that shaders first used in the
    /// middle of a view can still be given them.
    /// </summary>
    private readonly record struct FrameUniforms(Vector3 Eye, Vector4 Fog, Vector3 FogColor, int PointCount);

    /// <summary>The main light and ambient for a camera: the sky's sun or moon, else the first directional light.</summary>
    private readonly record struct Lighting(Vector3 Direction, Vector3 Color, Vector3 Ambient)
    {
        public static Lighting Gather(HostCamera camera)
        {
            Light? directional = null;
            var lights = Light.AllIn(camera.Engine);
            // Stops at the first directional light on a layer this camera draws; later ones add
            // nothing.
            for (var i = 0; i < lights.Count && directional == null; i++)
            {
                if (lights[i].LightType == LightType.Directional && camera.DrawsLayer(lights[i].SceneObject.Layer)) directional = lights[i];
            }
            if (Sky.ActiveIn(camera.Engine) is { } sky)
            {
                var color = HostSpace.Rgb(sky.LightColor) * sky.LightIntensity;
                // With a sky, a directional light adds its colour to the sky's, but the direction
                // stays that of the sky's light.
                if (directional != null) color += HostSpace.Rgb(directional.Color) * directional.Intensity;
                return new Lighting(HostSpace.Point(sky.LightSourceDirection), color, HostSpace.Rgb(sky.AmbientColor));
            }
            // Forward is the way the light travels, while the shaders take the direction toward
            // the light, hence the minus sign.
            if (directional != null)
                return new Lighting(HostSpace.Point(-directional.Transform.Forward), HostSpace.Rgb(directional.Color) * directional.Intensity, new Vector3(0.3f));
            // With neither sky nor directional light, a white light from above keeps the scene
            // visible; it is normalised because the shaders use it in dot products as a unit
            // vector.
            return new Lighting(Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f)), Vector3.One, new Vector3(0.35f));
        }
    }
}
