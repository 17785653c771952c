namespace Tidefall.Game.Core.Data;

/// <summary>
/// Names one part of the catalogue (a table or a single record). The subsystem that registers the part declares
/// its key once and reads the part of any catalogue through it; keys compare by identity.
/// </summary>
public abstract class CatalogueKey(string name)
{
    /// <summary>The part's name, for messages.</summary>
    public string Name { get; } = name;

    /// <summary>What a catalogue holds for the part before anything is parsed into it.</summary>
    internal abstract object? CreateEmpty();

    public override string ToString() => Name;
}
