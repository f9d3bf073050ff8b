/*
 * Carries the dialog's two texts and its idols; IdolList holds the caller's own list, not a copy,
 * so later changes show here.
 */
namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The idol choice before an idol-select draw.</summary>
    public class GachaSelectIdolConfirm(string title, string description, List<GachaSelectIdol> idolList)
    {
        public string Title { get; set; } = title;

        public string Description { get; set; } = description;

        public List<GachaSelectIdol> IdolList { get; set; } = idolList;
    }
}
