namespace Tidefall.Game.Core.Data;

/// <summary>Base of the named template records of the configuration.</summary>
public abstract class BaseTemplate
{
    public string TemplateName { get; set; } = "";
}
