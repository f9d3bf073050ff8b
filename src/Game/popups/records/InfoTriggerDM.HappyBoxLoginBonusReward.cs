using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of one happy-box reward.</summary>
    /// <remarks>The last reward of a box marks the box completed for the home's appeal, unless a completed box waits there already.</remarks>
    public sealed class HappyBoxLoginBonusReward : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">No happy-box reward has the stamp, or it names no item.</exception>
        public HappyBoxLoginBonusReward(long createdNsec)
        {
            var home = ClientState.HomeState;
            var entry = First(home.HappyBoxLoginBonusList, entry => entry.CreatedNsec == createdNsec, "The happy-box login bonus list", createdNsec);
            var item = entry.Item ?? throw new KeyNotFoundException($"The happy-box reward {createdNsec} holds no item.");
            var view = ItemView(item.ItemType, item.ItemId, item.Grade, item.Amount);
            if (entry.IsLastReward && home.CompletedHappyBoxLoginBonus is null)
            {
                home.CompletedHappyBoxLoginBonus = entry;
            }

            CreatedNsec = createdNsec;
            TitleImagePath = entry.TitleImagePath;
            Message = RecordText("ui_View_InfoTrigger_HappyBoxLoginBonusReward", entry.TitleName, entry.ItemOrder, view.InlineImageTag, view.Name, view.Amount, view.Unit, WendrelDM.TimeDM.ToLocalDateTimeString(entry.EndAt));
            RewardUI = RewardPicture(item);
            MainEffectAssetPath = MainEffect;
            UIEffectAssetPath = "Effects/Home/Prefabs/04110800";
            AuraEffectAssetPath = "Effects/Home/Prefabs/04110801";
            SoundSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
        }

        public long CreatedNsec { get; set; }

        public string? TitleImagePath { get; set; }

        public SoundCueInfo? SoundSE { get; set; }
    }
}
