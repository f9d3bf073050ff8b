namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup data every record carries: its message, its three effect layers and the reward picture, each may stay empty.</summary>
    public abstract class InfoRecord : IInfoTrigger
    {
        public string Message { get; set; } = string.Empty;

        public string MainEffectAssetPath { get; set; } = string.Empty;

        public string UIEffectAssetPath { get; set; } = string.Empty;

        public string AuraEffectAssetPath { get; set; } = string.Empty;

        public RewardEffectDM.IRewardUI? RewardUI { get; set; }

        /// <summary>Sets the three layers to the notice effects of the numbers; an empty number leaves its layer empty.</summary>
        protected void NoticeEffects(string main, string ui, string aura)
        {
            MainEffectAssetPath = NoticeEffect(main);
            UIEffectAssetPath = NoticeEffect(ui);
            AuraEffectAssetPath = NoticeEffect(aura);
        }
    }
}
