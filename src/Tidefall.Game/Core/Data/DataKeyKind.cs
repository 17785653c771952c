namespace Tidefall.Game.Core.Data;

/// <summary>What a declared key of a data block holds.</summary>
public enum DataKeyKind
{
    Text,
    Number,
    Flag,
    List,
    Table,
    Vector,
    Range,
    Block,
}
