using System.Numerics;
using System.Text.Json;

namespace Tidefall.Host.Templates;

/// <summary>One object of a template or scene file, as parsed: its own values, components and children.</summary>
internal sealed class TemplateNode
{
    public string? Name;
    public string? TemplateKey;
    public bool? Active;
    public bool? KeepAlive;
    public int? Layer;
    public string? Tag;
    public Vector3? Position;
    public Vector3? Rotation;
    public Vector3? Scale;
    public readonly List<ComponentEntry> Components = [];
    public readonly List<TemplateNode> Children = [];

    /// <summary>A component by type name with the fields the file sets on it.</summary>
    public sealed record ComponentEntry(string TypeName, JsonElement Fields);
}
