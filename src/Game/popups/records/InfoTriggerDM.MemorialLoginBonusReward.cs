using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a memorial login bonus; its message is the server's title as sent.</summary>
    public sealed class MemorialLoginBonusReward : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">The home answer holds no memorial bonus.</exception>
        public MemorialLoginBonusReward()
        {
            var bonus = ClientState.HomeState.MemorialLoginBonus ?? throw new KeyNotFoundException("The home answer holds no memorial login bonus.");
            var item = bonus.Item ?? throw new KeyNotFoundException($"The memorial login bonus of day {bonus.Day} holds no item.");
            RewardUI = RewardPicture(item);
            Message = bonus.Title;
            SetEffects(MainEffect, SpecialBonusUIEffect, SpecialBonusAuraEffect);
            SoundSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
        }

        public SoundCueInfo? SoundSE { get; set; }
    }
}
