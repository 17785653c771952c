namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>What one figure of the figure test scene wears: item names, a beard and a hairstyle.</summary>
public sealed class CharacterFigureOutfit
{
    public List<string> Items = [];

    public string Beard = "";

    public string Hairstyle = "";
}
