namespace Tidefall.Game.Core.Data;

/// <summary>
/// A configuration file of the archive that a registration parses, by its entry name. The files the game has always
/// had convert from their <see cref="ReferencesNames"/>; a new subsystem names its own file without adding there.
/// </summary>
public readonly record struct CatalogueFile(string Name)
{
    public static implicit operator CatalogueFile(ReferencesNames name) =>
        new(DataReferencesLoader.FileNameOf(name) ?? throw new ArgumentException($"{name} names no file of the archive.", nameof(name)));

    public override string ToString() => Name;
}
