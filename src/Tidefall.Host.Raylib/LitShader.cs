using System.Numerics;
using Raylib_cs;

namespace Tidefall.Host.Raylib;

/// <summary>A loaded shader with a material that uses it and the locations of the uniforms the backend sets.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public unsafe LitShader(string vertex, string fragment, bool instanced)
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib_cs.Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("A backend shader failed to compile; see the raylib log above.");
        Shader.Locs[(int)ShaderLocationIndex.VectorView] = Raylib_cs.Raylib.GetShaderLocation(Shader, "viewPos");
        // Raylib 5.5 reuses the model-matrix slot as the attribute location of the instance transform.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Material = Raylib_cs.Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    public Material Material;

    /// <summary>The frame whose shared uniforms this shader last received.</summary>
    public int FrameStamp { get; set; } = -1;

    public unsafe void SetColor(Raylib_cs.Color color) => Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    public unsafe void SetTexture(Texture2D texture) => Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    public void Set(string name, float value) => Raylib_cs.Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Float);

    public void Set(string name, int value) => Raylib_cs.Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Int);

    public void Set(string name, Vector3 value) => Raylib_cs.Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Raylib_cs.Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec4);

    public void Set(string name, Vector3[] values, int count) =>
        Raylib_cs.Raylib.SetShaderValueV(Shader, Location(name), values, ShaderUniformDataType.Vec3, count);

    public void Set(string name, Vector4[] values, int count) =>
        Raylib_cs.Raylib.SetShaderValueV(Shader, Location(name), values, ShaderUniformDataType.Vec4, count);

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var loc))
        {
            loc = Raylib_cs.Raylib.GetShaderLocation(Shader, name);
            _locations[name] = loc;
        }
        return loc;
    }

    public unsafe void Dispose()
    {
        // The material's maps belong to raylib's default material; only the shader is ours to unload.
        Raylib_cs.Raylib.UnloadShader(Shader);
        Raylib_cs.Raylib.MemFree(Material.Maps);
    }
}
