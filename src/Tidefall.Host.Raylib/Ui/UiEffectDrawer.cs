using System.Runtime.InteropServices;
using Raylib_cs;
using Tidefall.Host.Ui.Effects;
using HostMaterial = Tidefall.Host.Rendering.Materials.Material;

namespace Tidefall.Host.Raylib.Ui;

/// <summary>
/// The UI's effect shaders. The blur copies the frame drawn so far into a half-size image, blurs it in two separable
/// passes into quarter-size images (cheap on a software rasteriser; the first pass also averages the copy down, so
/// thin shapes do not flicker) and draws the widget's quads with it, tinted by their vertex colours; the dissolve
/// draws the quads with a noise threshold. Shaders and images are made on first use only.
/// </summary>
internal sealed class UiEffectDrawer : IDisposable
{
    private const int CopyDownscale = 2;
    private const int BlurDownscale = 4;
    private const int NoiseSize = 512;

    // Blur size 10 spreads the nine-tap kernel to about 1.5 quarter-size texels a tap, some 25 screen pixels.
    private const float TexelsPerBlurSize = 0.15f;

    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private Shader? _blur;
    private int _blurStepLoc;
    private Shader? _dissolve;
    private int _powerLoc;
    private int _noiseLoc;
    private int _noiseScaleLoc;
    private Texture2D? _noise;
    private RenderTexture2D _copy;
    private RenderTexture2D _across;
    private RenderTexture2D _blurred;
    private bool _hasTargets;
    private (int Width, int Height) _size;

    /// <summary>Draws the run of quads with a texture; with screenUv each vertex samples the texture where it lies on the screen.</summary>
    public delegate void QuadEmitter(uint texture, bool screenUv);

    /// <summary>
    /// Draws a run of quads through its material's effect; false for an unknown effect (the caller draws it plainly).
    /// Expects no scissor to be active: the blur's copy of the screen would be clipped.
    /// </summary>
    public bool TryDraw(HostMaterial material, uint texture, QuadEmitter emit)
    {
        switch (material.Shader)
        {
            case UiEffect.Blur:
                DrawBlurred(material.GetFloat(UiEffect.BlurSizeParameter), emit);
                return true;
            case UiEffect.Dissolve:
                DrawDissolved(material.GetFloat(HostMaterial.DissolveParameter), texture, emit);
                return true;
            default:
                return false;
        }
    }

    private void DrawBlurred(float size, QuadEmitter emit)
    {
        Rlgl.DrawRenderBatchActive();
        var width = Raylib_cs.Raylib.GetRenderWidth();
        var height = Raylib_cs.Raylib.GetRenderHeight();
        EnsureTargets(width, height);

        rlBindFramebuffer(ReadFramebuffer, 0);
        rlBindFramebuffer(DrawFramebuffer, _copy.Id);
        rlBlitFramebuffer(0, 0, width, height, 0, 0, _copy.Texture.Width, _copy.Texture.Height, ColorBufferBit);
        rlBindFramebuffer(Framebuffer, 0);

        var step = Math.Clamp(size, 0f, UiEffect.MaxBlurSize) * TexelsPerBlurSize;
        if (step <= 0f)
        {
            emit(_copy.Texture.Id, screenUv: true);
            Rlgl.DrawRenderBatchActive();
            return;
        }
        var shader = BlurShader();
        // Steps are quarter-size texels in UV units, whichever image a pass reads.
        Pass(shader, _copy, _across, new System.Numerics.Vector2(step / _across.Texture.Width, 0f));
        Pass(shader, _across, _blurred, new System.Numerics.Vector2(0f, step / _blurred.Texture.Height));
        emit(_blurred.Texture.Id, screenUv: true);
        Rlgl.DrawRenderBatchActive();
    }

    private void Pass(Shader shader, RenderTexture2D from, RenderTexture2D to, System.Numerics.Vector2 stepUv)
    {
        Raylib_cs.Raylib.BeginTextureMode(to);
        Raylib_cs.Raylib.BeginShaderMode(shader);
        Raylib_cs.Raylib.SetShaderValue(shader, _blurStepLoc, stepUv, ShaderUniformDataType.Vec2);
        float w = to.Texture.Width, h = to.Texture.Height;
        Rlgl.SetTexture(from.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // Top of the target (y 0 in texture mode) samples the top of the source (v 1): the image keeps its way up.
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(0, 0);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(0, h);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(w, h);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(w, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib_cs.Raylib.EndShaderMode();
        Raylib_cs.Raylib.EndTextureMode();
    }

    private void DrawDissolved(float power, uint texture, QuadEmitter emit)
    {
        if (power >= 1f) return;
        var shader = DissolveShader();
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.BeginShaderMode(shader);
        Raylib_cs.Raylib.SetShaderValue(shader, _powerLoc, power, ShaderUniformDataType.Float);
        // One noise image over the whole screen: its wrap would show as mirrored shapes.
        var longSide = Math.Max(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        Raylib_cs.Raylib.SetShaderValue(shader, _noiseScaleLoc, 1f / Math.Max(1, longSide), ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValueTexture(shader, _noiseLoc, _noise!.Value);
        emit(texture, screenUv: false);
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.EndShaderMode();
    }

    private Shader BlurShader()
    {
        if (_blur is { } s) return s;
        s = Load(BlurFragment);
        _blurStepLoc = Raylib_cs.Raylib.GetShaderLocation(s, "stepUv");
        _blur = s;
        return s;
    }

    private Shader DissolveShader()
    {
        if (_dissolve is { } s) return s;
        s = Load(DissolveFragment);
        _powerLoc = Raylib_cs.Raylib.GetShaderLocation(s, "power");
        _noiseLoc = Raylib_cs.Raylib.GetShaderLocation(s, "noise");
        _noiseScaleLoc = Raylib_cs.Raylib.GetShaderLocation(s, "noiseScale");
        _noise = NoiseTexture();
        _dissolve = s;
        return s;
    }

    private static Shader Load(string fragment)
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(null, fragment);
        if (!Raylib_cs.Raylib.IsShaderValid(shader)) throw new InvalidOperationException("A UI effect shader failed to compile; see the raylib log above.");
        return shader;
    }

    /// <summary>Perlin noise equalised so its values spread evenly over 0..1: a dissolve power p removes a share p of the widget.</summary>
    private static unsafe Texture2D NoiseTexture()
    {
        var image = Raylib_cs.Raylib.GenImagePerlinNoise(NoiseSize, NoiseSize, 0, 0, 8f);
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayscale);
        var pixels = new Span<byte>(image.Data, NoiseSize * NoiseSize);
        var order = new int[pixels.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        var values = pixels.ToArray();
        Array.Sort(values, order);
        for (var rank = 0; rank < order.Length; rank++) pixels[order[rank]] = (byte)(rank * 255 / (order.Length - 1));
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private void EnsureTargets(int width, int height)
    {
        if (_hasTargets && _size == (width, height)) return;
        ReleaseTargets();
        _copy = Target(width / CopyDownscale, height / CopyDownscale);
        _across = Target(width / BlurDownscale, height / BlurDownscale);
        _blurred = Target(width / BlurDownscale, height / BlurDownscale);
        _size = (width, height);
        _hasTargets = true;
    }

    private static RenderTexture2D Target(int width, int height)
    {
        var rt = Raylib_cs.Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        Raylib_cs.Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return rt;
    }

    private void ReleaseTargets()
    {
        if (!_hasTargets) return;
        Raylib_cs.Raylib.UnloadRenderTexture(_copy);
        Raylib_cs.Raylib.UnloadRenderTexture(_across);
        Raylib_cs.Raylib.UnloadRenderTexture(_blurred);
        _hasTargets = false;
    }

    public void Dispose()
    {
        ReleaseTargets();
        if (_blur is { } b) Raylib_cs.Raylib.UnloadShader(b);
        if (_dissolve is { } d) Raylib_cs.Raylib.UnloadShader(d);
        if (_noise is { } n) Raylib_cs.Raylib.UnloadTexture(n);
        _blur = null;
        _dissolve = null;
        _noise = null;
    }

    // The binding's own blit takes no arguments; raylib's takes the two rectangles and the buffer mask.
    [DllImport(Raylib_cs.Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    [DllImport(Raylib_cs.Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlBindFramebuffer(uint target, uint framebuffer);

    // Nine-tap Gaussian along one axis in five fetches (bilinear taps between texel pairs).
    private const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 stepUv;
        out vec4 finalColor;
        void main() {
            vec2 o1 = stepUv * 1.3846154;
            vec2 o2 = stepUv * 3.2307692;
            vec3 c = texture(texture0, fragTexCoord).rgb * 0.2270270;
            c += (texture(texture0, fragTexCoord + o1).rgb + texture(texture0, fragTexCoord - o1).rgb) * 0.3162162;
            c += (texture(texture0, fragTexCoord + o2).rgb + texture(texture0, fragTexCoord - o2).rgb) * 0.0702703;
            finalColor = vec4(c, 1.0);
        }
        """;

    // Fragments whose noise lies below the power are gone; a thin band above it glows towards white.
    private const string DissolveFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D noise;
        uniform vec4 colDiffuse;
        uniform float power;
        uniform float noiseScale;
        out vec4 finalColor;
        void main() {
            float edge = texture(noise, gl_FragCoord.xy * noiseScale).r - power;
            if (edge < 0.0) discard;
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float glow = (1.0 - smoothstep(0.0, 0.05, edge)) * step(0.001, power);
            finalColor = vec4(mix(c.rgb, vec3(1.0, 0.97, 0.85), glow * 0.8), c.a);
        }
        """;
}
