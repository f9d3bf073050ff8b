using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The player's birthday and the coins it gives, in the anniversary effects while they are open.</summary>
    public sealed class UserBirthday : InfoRecord
    {
        public UserBirthday()
        {
            var id = MConstant.UserBirthdayBonusItemId;
            var grade = MConstant.UserBirthdayBonusGrade;
            var item = (RewardItem)ItemDM.ToIItem((ItemType)Dbapi.Constant.UserBirthdayBonusItemType, id == 0 ? null : id, grade == 0 ? null : grade, MConstant.UserBirthdayBonusAmount);
            MainEffectTrigger = UserDM.FavoriteIdolId is { } favorite ? TwoDigits(favorite) : string.Empty;
            UserName = UserDM.Name ?? string.Empty;
            Message = InfoText("ui_View_InfoTrigger_UserBirthday", UserName, item.InlineImageTag, item.Name, item.Amount, item.Unit);
            if (IsOpen3rdUserBirthday)
            {
                NoticeEffects("05110904", "05110903", "05110905");
                ExtensionEffectAssetPath = NoticeEffect("05110906");
            }
            else
            {
                NoticeEffects("05110902", "05110900", "05110901");
            }

            SoundSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
        }

        public string UserName { get; set; }

        /// <summary>The trigger of the favourite idol's effect; empty without a favourite idol.</summary>
        public string MainEffectTrigger { get; set; }

        /// <summary>The anniversary's fourth effect; none outside it.</summary>
        public string? ExtensionEffectAssetPath { get; set; }

        public SoundCueInfo SoundSE { get; set; }
    }
}
