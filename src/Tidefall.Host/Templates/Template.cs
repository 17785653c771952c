namespace Tidefall.Host.Templates;

/// <summary>A loaded template: a named object tree that <see cref="TemplateLibrary"/> instantiates.</summary>
public sealed class Template
{
    internal Template(string key, string file, TemplateNode root)
    {
        Key = key;
        File = file;
        Root = root;
    }

    /// <summary>The key it is loaded by: its path under the templates folder without extension.</summary>
    public string Key { get; }

    /// <summary>The content file it came from, for error messages.</summary>
    public string File { get; }

    internal TemplateNode Root { get; }

    /// <summary>The template's key.</summary>
    public override string ToString() => Key;
}
