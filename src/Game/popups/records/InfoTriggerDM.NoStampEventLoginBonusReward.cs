using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a special login bonus shown without stamps: today's reward, the one received when the day offers several.</summary>
    public sealed class NoStampEventLoginBonusReward : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">No special bonus has the id.</exception>
        /// <exception cref="ArgumentOutOfRangeException">The bonus has no reward today, or its reward index lies outside today's rewards.</exception>
        public NoStampEventLoginBonusReward(int id)
        {
            var bonus = First(ClientState.HomeState.SpecialLoginBonus, bonus => bonus.Id == id, "The special login bonus list", id);
            var today = (bonus.RewardList ?? []).OfType<SpecialLoginBonusReward>().Where(reward => reward.Day == bonus.RewardDay).ToList();
            var index = today.Count == 1 ? 0 : bonus.RewardIndex;
            if (index < 0 || index >= today.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(id), index, $"The special login bonus {id} has {today.Count} rewards on day {bonus.RewardDay}, and its reward index is {bonus.RewardIndex}.");
            }

            var item = today[index].RewardItem ?? throw new KeyNotFoundException($"The special login bonus {id} names no item on day {bonus.RewardDay}.");
            Id = id;
            RewardUI = RewardPicture(item);
            Message = LocaleDM.GetText(LoginBonusTag, "m_special_login_bonus_description", bonus.Title, today.Count == 1 ? ItemDM.GetItemNameWithUnit(item, true) : null);
            SetEffects(MainEffect, SpecialBonusUIEffect, SpecialBonusAuraEffect);
            OpenSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
            TitleImageAssetPath = bonus.TitleAssetPath;
        }

        public int Id { get; set; }

        public SoundCueInfo? OpenSE { get; set; }

        public string? TitleImageAssetPath { get; set; }
    }
}
