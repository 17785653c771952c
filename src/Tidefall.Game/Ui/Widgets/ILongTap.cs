namespace Tidefall.Game.Ui.Widgets;

/// <summary>What a held press on a UI object does: told when the press starts, when it ends and when it became long.</summary>
public interface ILongTap
{
    void OnLongTapStart(float duration);

    void OnLongTapEnd();

    void OnLongTap();
}
