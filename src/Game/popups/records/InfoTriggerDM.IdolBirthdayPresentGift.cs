using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>An idol's birthday present from the player: the idol's model, the gift pictures and the lines of giving and receiving.</summary>
    public sealed class IdolBirthdayPresentGift : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The player has no row of the idol.</exception>
        public IdolBirthdayPresentGift(int idolId)
        {
            IdolId = idolId;
            var card = SelectedCard(idolId);
            Suit = WendrelDM.Live2DDM.GetSuit(card, true);
            WaitMotion = WendrelDM.Live2DDM.GetWaitingVoiceMotion(WendrelDM.Live2DDM.Mode.Home, card);
            if (Wendrel.State.Inst?.HomeState.IdolBirthdayCelebrationInfoDict?.GetValueOrDefault(idolId) is { } birthday)
            {
                FirstMotion = VoiceMotion.WendrelCreate(birthday.GiftGiveVoiceMotionId ?? string.Empty);
                BirthdayIdolVoiceMotion = VoiceMotion.WendrelCreate(birthday.GiftRecievedVoiceMotionId ?? string.Empty);
                GiftAssetPath = birthday.GiftImageAssetPath;
                GiftEffectAssetPath = birthday.GiftRecieveImageAssetPath;
            }

            AuraEffectAssetPath = "Effects/Home/Prefabs/04510100";
            SoundSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
            GiftAppearSoundCueInfo = SoundDM.GetCueInfo(SoundEvent.ValentineGiftAppear);
            BackgroundTheme = new BackgroundTheme(idolId, false);
        }

        public int IdolId { get; set; }

        public Suit Suit { get; set; }

        /// <summary>The line of receiving the gift; none without the idol's birthday entry.</summary>
        public VoiceMotion? BirthdayIdolVoiceMotion { get; set; }

        /// <summary>The line of giving the gift; none without the idol's birthday entry.</summary>
        public VoiceMotion? FirstMotion { get; set; }

        public VoiceMotion WaitMotion { get; set; }

        public BackgroundTheme BackgroundTheme { get; set; }

        public SoundCueInfo SoundSE { get; set; }

        public SoundCueInfo GiftAppearSoundCueInfo { get; set; }

        public string? GiftAssetPath { get; set; }

        public string? GiftEffectAssetPath { get; set; }
    }
}
