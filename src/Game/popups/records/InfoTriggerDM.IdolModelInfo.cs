namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A record that shows the idol's model instead of a reward: its suit, the line it speaks and the motion it waits in.</summary>
    public abstract class IdolModelInfo : InfoRecord
    {
        /// <summary>Shows the model of the card speaking the line; the effect's trigger names the suit's idol.</summary>
        protected IdolModelInfo(int cardId, bool isPrioritizeAlternate, VoiceMotion voiceMotion)
        {
            Suit = WendrelDM.Live2DDM.GetSuit(cardId, isPrioritizeAlternate);
            VoiceMotion = voiceMotion;
            WaitMotion = WendrelDM.Live2DDM.GetWaitingVoiceMotion(WendrelDM.Live2DDM.Mode.Home, cardId);
            MainEffectAssetPath = NoticeEffect("05110100");
            MainEffectTrigger = TwoDigits(Suit.IdolId);
        }

        public string MainEffectTrigger { get; set; }

        public Suit Suit { get; set; }

        public VoiceMotion VoiceMotion { get; set; }

        public VoiceMotion WaitMotion { get; set; }
    }
}
