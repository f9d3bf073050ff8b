using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The suits an idol can wear: their download packages, the card kinds they come from and their names.</summary>
public static partial class IdolSuitDM
{
    public const string TextTag = "idol";

    /// <summary>The title of the hint a suit not owned shows.</summary>
    public static string? HintTitle => LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_4");

    /// <summary>The key of the package that holds the suit's model.</summary>
    public static string GetSuitPackageName(int suitId) => string.Format(CultureInfo.InvariantCulture, DownloadDM.PackageNameSelectedSuit, suitId);

    /// <summary>The key of the package of the card's suit; empty for a card without a suit.</summary>
    /// <exception cref="ArgumentException">The id is no card, suit ticket or extra card.</exception>
    public static string GetSuitPackageNameWithVerification(int cardId) =>
        GetSuitId(cardId) is var suitId && suitId == WendrelDM.Live2DDM.InvalidSuitId ? string.Empty : GetSuitPackageName(suitId);

    /// <inheritdoc cref="WendrelDM.Live2DDM.GetSuitId"/>
    public static int GetSuitId(int cardId) => WendrelDM.Live2DDM.GetSuitId(cardId);

    /// <inheritdoc cref="WendrelDM.Live2DDM.GetSuitIdPrioritizeAlternate"/>
    public static int GetSuitIdPrioritizeAlternate(int cardId) => WendrelDM.Live2DDM.GetSuitIdPrioritizeAlternate(cardId);

    /// <inheritdoc cref="WendrelDM.Live2DDM.GetBaseCardId"/>
    public static int GetBaseCardId(int cardId) => WendrelDM.Live2DDM.GetBaseCardId(cardId);

    /// <summary>The card and then its alternate colours, in the order the flow table reads them.</summary>
    public static List<int> GetRelatedCardIdList(int cardId) =>
        [cardId, .. CardPremiumContentFlowSuitMaster.Select("WHERE card_id = ?", cardId).Select(row => row.AnotherCardId)];

    /// <summary>Whether the card is an extra card that some card's flow offers as its alternate colour.</summary>
    public static bool IsAnothreColorSuitCard(int cardId) =>
        CardPremiumContentFlowSuitMaster.Select("WHERE another_card_id = ?", cardId).Any() && ExtraCardMaster.Get(cardId) is not null;

    /// <summary>The name of a card, extra card or suit item, tried in that order; empty when none has the id.</summary>
    public static string GetCardName(int cardId) =>
        CardMaster.Get(cardId)?.Name ?? ExtraCardMaster.Get(cardId)?.Name ?? CardSuitItemMaster.Get(cardId)?.Name ?? string.Empty;

    /// <summary>The closet's greeting of the idol of the current idol card.</summary>
    /// <exception cref="InvalidOperationException">No model was loaded yet.</exception>
    public static VoiceMotion GetSuitLoginVoiceMotion() =>
        WendrelDM.Live2DDM.GetIdolSuitLoginVoiceMotion(WendrelDM.Live2DDM.GetIdolId(IdolLive2DDM.CurrentCard()));

    public static string? GetIdolSuitSelectDialogTitle() => LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_SuitSelectDialog_Title");

    public static string? GetIdolSuitSelectDialogMessage() => LocaleDM.GetText(TextTag, "ui_View_Idol_IdolSuit_SuitSelectDialog_Message");

    /// <inheritdoc cref="WendrelDM.CardCautionDM.IsCardCautionWideSuit"/>
    public static bool IsCardCautionWideSuit(int cardId) => WendrelDM.CardCautionDM.IsCardCautionWideSuit(cardId);

    /// <inheritdoc cref="WendrelDM.CardCautionDM.IsCardCautionCombinationVoiceSuit"/>
    public static bool IsCardCautionCombinationVoiceSuit(int cardId) => WendrelDM.CardCautionDM.IsCardCautionCombinationVoiceSuit(cardId);

    /// <inheritdoc cref="WendrelDM.CardCautionDM.IsCardCautionSuperDeformationSuit"/>
    public static bool IsCardCautionSuperDeformationSuit(int cardId) => WendrelDM.CardCautionDM.IsCardCautionSuperDeformationSuit(cardId);
}
