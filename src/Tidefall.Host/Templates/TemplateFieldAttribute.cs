namespace Tidefall.Host.Templates;

/// <summary>Lets templates set a private field or a property with a private setter.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TemplateFieldAttribute : Attribute
{
}
