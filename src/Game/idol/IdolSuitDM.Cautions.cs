using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

// The texts of the three cautions a suit may show before it is worn.
public static partial class IdolSuitDM
{
    public static CautionWideSuitDialogVO GetCautionWideSuitDialogVO() => new();

    /// <inheritdoc cref="CautionMissionCardUniqueSuitDialogVO(int)"/>
    public static CautionMissionCardUniqueSuitDialogVO GetCautionMissionCardUniqueSuitDialogVO(int cardId) => new(cardId);

    public static CautionSuperDeformationSuitDialogInfo GetCautionSuperDeformationSuitDialogInfo(int cardId) => new(cardId);

    /// <summary>The caution of a suit too wide to stand beside another idol.</summary>
    public sealed class CautionWideSuitDialogVO
    {
        public string? Title { get; } = LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_CautionWideSuit_Title");

        public string? Message { get; } = LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_CautionWideSuit_Message");

        public string? YesButton { get; } = LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_CautionWideSuit_YesButton");
    }

    /// <summary>The caution of a suit that plays pair voices with another idol's card, naming the first pair of the card.</summary>
    public sealed class CautionMissionCardUniqueSuitDialogVO
    {
        /// <exception cref="InvalidDataException">No pair-voice row names the card (the check that opens the caution guarantees one).</exception>
        public CautionMissionCardUniqueSuitDialogVO(int cardId)
        {
            var pair = VoiceMotionConditionCombinationCardMaster.Select("WHERE from_idol_card_id = ? OR to_idol_card_id = ?", cardId, cardId).FirstOrDefault()
                ?? throw MissingRow.Of("m_voice_motion_condition_combination_card", "card_id", cardId);
            Message = LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_CautionMissionCardUniqueSuit_Message",
                GetCardName(pair.FromIdolCardId), IdolMaster.Get(pair.FromIdolId)?.Name, GetCardName(pair.ToIdolCardId), IdolMaster.Get(pair.ToIdolId)?.Name);
        }

        public string? Title { get; } = LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_CautionMissionCardUniqueSuit_Title");

        public string? Message { get; }

        public string? YesButton { get; } = LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_CautionMissionCardUniqueSuit_YesButton");
    }

    /// <summary>The caution of a super-deformed suit, shown through its alternate card's suit.</summary>
    public sealed class CautionSuperDeformationSuitDialogInfo(int cardId)
    {
        public string? Title { get; } = LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_CautionSuperDeformationSuitDialog_Title");

        public string? Message { get; } = LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_CautionSuperDeformationSuitDialog_MessageFormat",
            GetCardName(cardId), CardCautionSuperDeformationMaster.Get(cardId) is { } row ? GetCardName(row.AlternateCardId) : string.Empty);
    }
}
