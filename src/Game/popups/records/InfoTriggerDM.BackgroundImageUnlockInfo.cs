using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A home background unlocked, shown by its picture.</summary>
    public sealed class BackgroundImageUnlockInfo : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The master has no background of the id.</exception>
        public BackgroundImageUnlockInfo(int id)
        {
            Message = InfoText("ui_View_InfoTrigger_BackgroundImageUnlock");
            RewardUI = Icon(Required(BackgroundImageMaster.Get(id), "m_background_image", id).BackgroundAssetPath ?? string.Empty);
            NoticeEffects("05120100", "05111200", "05111201");
        }
    }
}
