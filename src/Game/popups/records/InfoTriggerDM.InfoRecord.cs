namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>
    /// The popup data every record carries: its message, its three effect layers and the reward picture. A field the
    /// record does not set stays null, which the reward dialog shows as no text and no effect.
    /// </summary>
    public abstract class InfoRecord : IInfoTrigger
    {
        public string? Message { get; set; }

        public string? MainEffectAssetPath { get; set; }

        public string? UIEffectAssetPath { get; set; }

        public string? AuraEffectAssetPath { get; set; }

        public RewardEffectDM.IRewardUI? RewardUI { get; set; }

        protected void SetEffects(string? main, string? ui, string? aura)
        {
            MainEffectAssetPath = main;
            UIEffectAssetPath = ui;
            AuraEffectAssetPath = aura;
        }

        /// <summary>Sets the three layers to the notice effects of the numbers; an empty number leaves its layer empty.</summary>
        protected void NoticeEffects(string main, string ui, string aura) => SetEffects(NoticeEffect(main), NoticeEffect(ui), NoticeEffect(aura));
    }
}
