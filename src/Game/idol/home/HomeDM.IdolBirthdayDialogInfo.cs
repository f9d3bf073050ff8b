using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>What the birthday effect dialog shows of one idol: her suit, greeting, effects, pictures and the bonus message.</summary>
    public sealed class IdolBirthdayDialogInfo
    {
        /// <summary>
        /// The record of the idol's birthday. The greeting is the line of the highest priority among her birthday
        /// conditions her love-level stage reaches; a condition without a stage counts for every stage. No condition
        /// gives no greeting.
        /// </summary>
        /// <exception cref="InvalidDataException">The idol has no user record, or no master row for her waiting line.</exception>
        /// <exception cref="InvalidOperationException">With the message: the home answer has no bonus for her.</exception>
        public IdolBirthdayDialogInfo(int idolId, bool isMessagePop)
        {
            IdolId = idolId;
            var stage = IdolDM.GetIdolLoveLevelStage(idolId);
            var cardId = IdolDM.GetIdolShownCardId(idolId);
            Suit = HomeLive2DDM.GetSuit(cardId, true);
            WaitMotion = WendrelDM.Live2DDM.GetWaitingVoiceMotion(WendrelDM.Live2DDM.Mode.Home, cardId);
            var greeting = (Wendrel.State.Inst?.HomeState.VoiceConditionIdolBirthday?.GetValueOrDefault(idolId) ?? [])
                .OfType<VoiceConditionIdolBirthday>()
                .Where(row => row.ToIdolId == idolId && (row.LoveLevelStage ?? stage) <= stage && row.VoiceMotionId is not null)
                .OrderByDescending(row => row.Priority)
                .FirstOrDefault();
            BirthdayIdolVoiceMotion = greeting is null ? null : VoiceMotion.WendrelCreate(greeting.VoiceMotionId!);
            IsMessagePop = isMessagePop;
            if (isMessagePop)
            {
                var gift = (Wendrel.State.Inst?.HomeState.IdolBirthdayBonus ?? []).OfType<IdolBirthdayBonus>().FirstOrDefault(row => row.IdolId == idolId && row.Item is not null)?.Item;
                var reward = ItemDM.ToIItem(gift ?? throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"The home answer has no birthday bonus of idol {idolId}.")));
                var unit = reward is RewardItem item ? item.Unit : string.Empty;
                var tag = reward is IInlineImage image ? image.InlineImageTag : string.Empty;
                Message = LocaleDM.GetText("info_trigger", "ui_View_InfoTrigger_IdolBirthday", tag, reward.Name, reward.Amount, unit);
            }

            MainEffectAssetPath = Numbered("Effects/Notice/Prefabs/051110{0:D2}", idolId + 2);
            HappyBirthdayAssetPath = Numbered("Textures/Birthday/birthday_logo_{0:D2}", idolId);
            NameRibbonAssetPath = Numbered("Textures/Birthday/birthday_name_{0:D2}", idolId);
            DateBalloonAssetPath = Numbered("Textures/Birthday/birthday_date_{0:D2}", idolId);
            BackgroundTheme = new BackgroundTheme(Numbered("Textures/Birthday/birthday_bg_{0:D2}", idolId));
            SoundSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
        }

        public int IdolId { get; set; }

        public Suit Suit { get; set; }

        /// <summary>The birthday greeting; null when she has no birthday line for her stage.</summary>
        public VoiceMotion? BirthdayIdolVoiceMotion { get; set; }

        public VoiceMotion WaitMotion { get; set; }

        /// <summary>The birthday bonus message; null without the message pop.</summary>
        public string? Message { get; set; }

        public bool IsMessagePop { get; set; }

        public string MainEffectAssetPath { get; set; }

        public string UIEffectAssetPath { get; set; } = "Effects/Notice/Prefabs/05111000";

        public string AuraEffectAssetPath { get; set; } = "Effects/Notice/Prefabs/05111001";

        /// <summary>The reward display; left unset here, the popup that opens the celebration sets it.</summary>
        public RewardEffectDM.IRewardUI? RewardUI { get; set; }

        public string HappyBirthdayAssetPath { get; set; }

        public string NameRibbonAssetPath { get; set; }

        public string DateBalloonAssetPath { get; set; }

        public BackgroundTheme BackgroundTheme { get; set; }

        public SoundCueInfo SoundSE { get; set; }

        private static string Numbered(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);
    }
}
