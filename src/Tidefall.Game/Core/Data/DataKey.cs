namespace Tidefall.Game.Core.Data;

/// <summary>One declared key of a data block: its name, what it holds and whether the block must have it.</summary>
public abstract class DataKey(string name, DataKeyKind kind, bool required)
{
    public string Name { get; } = name;

    public DataKeyKind Kind { get; } = kind;

    public bool Required { get; } = required;
}
