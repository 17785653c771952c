namespace Tidefall.Game.Core.Data;

/// <summary>What a declared key of a data block holds; the content check resolves the names of the last five.</summary>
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
    LocalizationKey,
    Sprite,
    Template,
    ItemName,
    ItemTable,
}
