namespace Tidefall.Host.Templates;

/// <summary>A template or scene file that cannot be built; the message names the file, object path, component and field.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string file, string objectPath, string? component, string? field, string problem)
        : base(Format(file, objectPath, component, field, problem))
    {
        File = file;
        ObjectPath = objectPath;
        ComponentName = component;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    public string ObjectPath { get; }

    public string? ComponentName { get; }

    public string? Field { get; }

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
