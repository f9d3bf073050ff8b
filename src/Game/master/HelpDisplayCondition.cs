/*
 * Names the display conditions that `HelpCategoryMaster` reads from display_condition; zero is
 * unnamed.
 */
namespace Tolvane.DM.Dbapi;

public enum HelpDisplayCondition
{
    ShowAll = 1,
    ShowEea = 2,
    HideEea = 3,
}
