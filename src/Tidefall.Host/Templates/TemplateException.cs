namespace Tidefall.Host.Templates;

/// <summary>A template or scene file that cannot be built; the message names the file, object path, component and field.</summary>
public sealed class TemplateException : Exception
{
    /// <summary>A problem in <paramref name="file"/> at <paramref name="objectPath"/>, in a component and field when known.</summary>
    public TemplateException(string file, string objectPath, string? component, string? field, string problem)
        : base(Format(file, objectPath, component, field, problem))
    {
        File = file;
        ObjectPath = objectPath;
        ComponentName = component;
        Field = field;
        Problem = problem;
    }

    /// <summary>The content file with the problem.</summary>
    public string File { get; }

    /// <summary>The path of the object in the file.</summary>
    public string ObjectPath { get; }

    /// <summary>The component's type name, when the problem is in one.</summary>
    public string? ComponentName { get; }

    /// <summary>The field, when the problem is in one.</summary>
    public string? Field { get; }

    /// <summary>What is wrong.</summary>
    public string Problem { get; }

    private static string Format(string file, string objectPath, string? component, string? field, string problem)
    {
        var where = (component, field) switch
        {
            (null, null) => "",
            (null, _) => $" {field}:",
            (_, null) => $" {component}:",
            _ => $" {component}.{field}:",
        };
        var objectPart = objectPath.Length == 0 ? "" : $" {objectPath}:";
        return $"{file}:{objectPart}{where} {problem}";
    }
}
