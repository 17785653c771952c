namespace Tidefall.Game.Frontend.Menu;

/// <summary>One row of the language selector's table: the game's language name, its flag and its own name for itself.</summary>
public sealed class LanguageChoice
{
    public string Language { get; set; } = "";

    public string FlagSprite { get; set; } = "";

    public string ShownName { get; set; } = "";
}
