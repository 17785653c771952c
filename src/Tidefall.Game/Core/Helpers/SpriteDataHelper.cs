using Tidefall.Game.Core.Ui;
using Tidefall.Host.Logging;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Core.Helpers;

/// <summary>Puts the sprite of a sprite-data key on a sprite widget and sizes it.</summary>
public static class SpriteDataHelper
{
    public static void SetSprite(UiSprite sprite, string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("spriteDataKey is Null");
            return;
        }
        var manager = SpriteAtlasManager.GetInstance();
        if (!manager.SpriteReferences.TryGetValue(key, out var reference))
        {
            Log.Error("SpriteData key NOT FOUND " + key);
            return;
        }
        sprite.Atlas = manager.GetAtlas(reference.AtlasName ?? "");
        sprite.SpriteName = reference.SpriteName ?? "";
    }

    public static string GetSpriteName(string key)
    {
        if (SpriteAtlasManager.GetInstance().SpriteReferences.TryGetValue(key, out var reference)) return reference.SpriteName ?? "";
        Log.Error("SpriteData key NOT FOUND " + key);
        return "";
    }

    /// <summary>
    /// Sizes the widget to <paramref name="height"/> with the sprite's aspect, then narrows it to
    /// <paramref name="maxWidth"/> (when above 0) keeping the aspect. A widget without a sprite is left alone.
    /// </summary>
    public static void FitSprite(UiSprite sprite, int height, int maxWidth)
    {
        sprite.MakePixelPerfect();
        var oldWidth = sprite.Width;
        var oldHeight = sprite.Height;
        // Without a sprite there is no pixel size to scale from.
        if (sprite.SpriteData == null || oldHeight <= 0) return;
        var width = (int)((float)height / oldHeight * oldWidth);
        if (maxWidth > 0 && maxWidth < width)
        {
            height = (int)(height / ((float)width / maxWidth));
            width = maxWidth;
        }
        sprite.SetDimensions(width, height);
    }
}
