using System.Numerics;

namespace Tidefall.Host.Landscape;

/// <summary>
/// A square grid of heights in metres over a rectangle of the XZ plane. Each cell is split into two triangles
/// along the diagonal from (i, j) to (i + 1, j + 1); sampling, collision and the drawn mesh all use that split, so
/// what the player sees is what they stand on.
/// </summary>
public sealed class Heightfield
{
    private readonly float[] _heights;

    /// <param name="resolution">Vertices per side (at least 2).</param>
    /// <param name="origin">World position of vertex (0, 0); heights are added to its Y.</param>
    /// <param name="size">Extent along X and Z in metres.</param>
    public Heightfield(int resolution, Vector3 origin, Vector2 size)
    {
        if (resolution < 2) throw new ArgumentOutOfRangeException(nameof(resolution), "A heightfield needs at least 2 vertices per side.");
        if (size.X <= 0 || size.Y <= 0) throw new ArgumentOutOfRangeException(nameof(size), "A heightfield needs a positive size.");
        Resolution = resolution;
        Origin = origin;
        Size = size;
        _heights = new float[resolution * resolution];
    }

    /// <summary>Samples per side.</summary>
    public int Resolution { get; }

    /// <summary>World position of the corner with the lowest X and Z; heights are added to its Y.</summary>
    public Vector3 Origin { get; }

    /// <summary>Extent along X and Z in metres.</summary>
    public Vector2 Size { get; }

    /// <summary>Metres between samples along X.</summary>
    public float CellSizeX => Size.X / (Resolution - 1);

    /// <summary>Metres between samples along Z.</summary>
    public float CellSizeZ => Size.Y / (Resolution - 1);

    /// <summary>Raised after heights change, so colliders and meshes can rebuild.</summary>
    public event Action? Changed;

    /// <summary>Height of vertex (i along X, j along Z), relative to <see cref="Origin"/>.Y.</summary>
    public float GetHeight(int i, int j) => _heights[Index(i, j)];

    /// <summary>Sets the height of sample (<paramref name="i"/>, <paramref name="j"/>), relative to the origin.</summary>
    public void SetHeight(int i, int j, float height) => _heights[Index(i, j)] = height;

    /// <summary>Call after a batch of <see cref="SetHeight"/> calls.</summary>
    public void NotifyChanged() => Changed?.Invoke();

    /// <summary>World position of vertex (i, j).</summary>
    public Vector3 VertexPosition(int i, int j) =>
        new(Origin.X + i * CellSizeX, Origin.Y + GetHeight(i, j), Origin.Z + j * CellSizeZ);

    /// <summary>Whether the world point (x, z) lies over the field.</summary>
    public bool Contains(float x, float z) =>
        x >= Origin.X && z >= Origin.Z && x <= Origin.X + Size.X && z <= Origin.Z + Size.Y;

    /// <summary>World Y of the surface at (x, z), clamped to the edge outside the field.</summary>
    public float SampleHeight(float x, float z)
    {
        Locate(x, z, out var i, out var j, out var fx, out var fz);
        var h00 = GetHeight(i, j);
        var h11 = GetHeight(i + 1, j + 1);
        float h;
        if (fx >= fz)
        {
            var h10 = GetHeight(i + 1, j);
            h = h00 + (h10 - h00) * fx + (h11 - h10) * fz;
        }
        else
        {
            var h01 = GetHeight(i, j + 1);
            h = h00 + (h11 - h01) * fx + (h01 - h00) * fz;
        }
        return Origin.Y + h;
    }

    /// <summary>Upward unit normal of the triangle under (x, z).</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        Locate(x, z, out var i, out var j, out var fx, out var fz);
        var p00 = VertexPosition(i, j);
        var p11 = VertexPosition(i + 1, j + 1);
        var n = fx >= fz
            ? Vector3.Cross(p11 - p00, VertexPosition(i + 1, j) - p00)
            : Vector3.Cross(VertexPosition(i, j + 1) - p00, p11 - p00);
        n = Vector3.Normalize(n);
        return n.Y < 0 ? -n : n;
    }

    /// <summary>Smooth vertex normal from the neighbouring heights (for drawing).</summary>
    public Vector3 VertexNormal(int i, int j)
    {
        var hl = GetHeight(Math.Max(i - 1, 0), j);
        var hr = GetHeight(Math.Min(i + 1, Resolution - 1), j);
        var hd = GetHeight(i, Math.Max(j - 1, 0));
        var hu = GetHeight(i, Math.Min(j + 1, Resolution - 1));
        var dx = (hr - hl) / ((Math.Min(i + 1, Resolution - 1) - Math.Max(i - 1, 0)) * CellSizeX);
        var dz = (hu - hd) / ((Math.Min(j + 1, Resolution - 1) - Math.Max(j - 1, 0)) * CellSizeZ);
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }

    /// <summary>Slope in degrees from horizontal at (x, z).</summary>
    public float SampleSteepness(float x, float z)
    {
        var n = SampleNormal(x, z);
        return MathF.Acos(Math.Clamp(n.Y, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>The lowest world height of the field.</summary>
    public float MinHeight => Origin.Y + _heights.Min();

    /// <summary>The highest world height of the field.</summary>
    public float MaxHeight => Origin.Y + _heights.Max();

    private void Locate(float x, float z, out int i, out int j, out float fx, out float fz)
    {
        var gx = Math.Clamp((x - Origin.X) / CellSizeX, 0f, Resolution - 1);
        var gz = Math.Clamp((z - Origin.Z) / CellSizeZ, 0f, Resolution - 1);
        i = Math.Min((int)gx, Resolution - 2);
        j = Math.Min((int)gz, Resolution - 2);
        fx = gx - i;
        fz = gz - j;
    }

    private int Index(int i, int j)
    {
        if ((uint)i >= (uint)Resolution || (uint)j >= (uint)Resolution)
            throw new ArgumentOutOfRangeException(nameof(i), $"Vertex ({i}, {j}) is outside a {Resolution}x{Resolution} heightfield.");
        return j * Resolution + i;
    }
}
