
namespace Tidefall.Game.Items.Templates;

/// <summary>The one template that stands for no item: named "ItemBaseNull", with no property parts.</summary>
public sealed class NullItemBase : ItemBase
{
    public const string NullName = "ItemBaseNull";

    internal NullItemBase()
        : base([NullName])
    {
    }
}
