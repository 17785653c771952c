/*
 * Receives selections and clicks by name; a click raises OnItemSelected before OnItemClicked.
 */
namespace Tidefall.Game.Ui.Lists;

public interface ISelectableListListener
{
    void OnItemSelected(string name);

    void OnItemClicked(string name);
}
