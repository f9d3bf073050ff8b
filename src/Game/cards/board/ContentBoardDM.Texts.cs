/*
 * Supplies the wording of the board screens by locale key. Each member goes through Text, which
 * reads the "card" dictionary and turns a null result into an empty string, so a failed lookup of
 * that kind shows as blank text and does not throw. Nothing is kept here: the lookup runs again on
 * every call or property read. Arguments are passed on in the order written, so that order must
 * match the placeholders of the dictionary entry.
 */
namespace Tolvane.DM;

// The texts of the board screens, from the "card" dictionary.
public static partial class ContentBoardDM
{
    public static string HintDialogTitle => Text("ui_View_Card_ContentBoardRequiredItemCell_2");

    public static string HintDialogDetail => Text("ui_View_Card_ContentBoardRequiredItemCell_3");

    /// <summary>
    /// Formats the amount as passed, without the display cap that RequiredItem.HoldingAmount has
    /// already applied to its own value.
    /// </summary>
    public static string GetHoldingItemAmountMessage(int amount) => Text("ui_View_Card_ContentBoardRequiredItemCell_1", amount);

    public static string GetDialogTitle() => Text("ui_View_Card_ContentBoardConfirmDialogItem_1");

    /// <summary>
    /// The coin icon goes first and the count second; the icon is itself a text from the "item"
    /// dictionary, empty when that lookup gives null.
    /// </summary>
    public static string GetPrismUnlockButtonMessage(int count) => Text("ui_View_Card_ContentBoardDialogItem_2", CoinIcon(), count);

    public static string GetItemUnlockButtonMessage() => Text("ui_View_Card_ContentBoardDialogItem_9");

    public static string GetPrismBundleUnlockButtonMessage() => Text("ui_View_Card_ContentBoardDialogItem_10");

    public static string GetItemBundleUnlockMessage() => Text("ui_View_Card_ContentBoardDialogItem_11");

    public static string GetItemBundleUnlockConfirmTitle() => Text("ui_View_Card_ContentBoardDialogItem_18");

    public static string GetItemBundleUnlockConfirmYesText() => Text("ui_View_Card_ContentBoardDialogItem_19");

    /// <summary>
    /// Only formats the rank it is given; comparing it with a card's rank is left to the caller.
    /// </summary>
    public static string GetRankUnreachedText(int cardRank) => Text("ui_View_Card_ContentBoardDialogItem_20", cardRank);

    public static string GetPremiumBoardDialogTitle() => Text("ui_View_Card_ContentBoardDialogItem_21");

    public static string GetPremiumBoardAnotherSuitDialogMessage() => Text("ui_View_Card_ContentBoardDialogItem_Unlock_AnotherSuit");

    public static string GetPremiumBoardCommentDialogMessage() => Text("ui_View_Card_ContentBoardDialogItem_22");

    public static string GetPremiumBoardSignDialogMessage() => Text("ui_View_Card_ContentBoardDialogItem_23");

    public static string GetPremiumBoardBlockDialogMessage() => Text("ui_View_Card_ContentBoardDialogItem_24");

    public static string GetWhiteCustomButtonText() => Text("ui_View_Card_ContentBoardDialogItem_25");

    public static string GetSecondWhiteCustomButtonText() => Text("ui_View_Card_ContentBoardDialogItem_26");

    public static string GetThumbnailResultDialogMessageVoice() => Text("ui_View_Card_ContentBoardUnlockResult_ThumbnailResultDialogItem_1");

    public static string GetThumbnailResultDialogMessageSideStory(string cardName, int storyNo) => Text("ui_View_Card_ContentBoardUnlockResult_ThumbnailResultDialogItem_2", cardName, storyNo);

    public static string GetThumbnailResultDialogMessageSuit() => Text("ui_View_Card_ContentBoardUnlockResult_ThumbnailResultDialogItem_3");

    public static string GetLowDiskSpaceDialogTitle() => Text("ui_View_Card_ContentBoardSelect_1");

    public static string GetLowDiskSpaceDialogMessage() => Text("ui_View_Card_ContentBoardSelect_2");

    /// <summary>
    /// Neither this message nor the next reads CurrentSkipMode, so the caller picks the one that
    /// fits the mode.
    /// </summary>
    public static string GetSkipModeSkipCellEffectMessage() => Text("ui_View_Card_ContentBoardSelect_3");

    public static string GetSkipModeAllMessage() => Text("ui_View_Card_ContentBoardSelect_4");
}
