/*
 * Supplies the strings, pictures and sounds the expedition screens show. Most getters pass a fixed
 * id to Text, which looks it up under the expedition tag at each call and turns a missing text
 * into an empty string, so a mistyped id shows as a blank instead of an error. The live point
 * texts also read the user's current points, and the level-up voice reads the recorded result, so
 * what they give depends on when they are called. Support items are resolved in two ways:
 * SupportItemInfo throws when master rows are missing, while FindSupportItemTag logs and returns
 * null, which GetSupportItemAssetsPath and the ExpeditionResultState constructor both tolerate.
 */
using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// The fixed texts of the expedition screens, the support-item picture, the unlock sound, the background and the level-up voice.
public static partial class ExpeditionDM
{
    /// <summary>How many times a bonus multiplies a reward line, as the result's bonus mark says.</summary>
    private const int BonusMagnification = 2;

    public static string GetExpeditionTopTitle() => Text("ui_View_Expedition_Top_Title");

    public static string GetExpeditionTopMessage() => Text("ui_View_Expedition_Top_Description");

    public static string GetAllReturnButtonLabel() => Text("ui_View_Expedition_Top_AllReturnButton_Label");

    /// <summary>
    /// The count is inserted as given; zero gets no wording of its own here.
    /// </summary>
    public static string GetExpeditionRemainingCountText(int remainingCount) => Text("ui_View_Expedition_Top_RemainingCount", remainingCount);

    public static string GetExpeditionDetailTitle() => Text("ui_View_Expedition_Detail_Title");

    public static string GetExpeditionDetailMessage() => Text("ui_View_Expedition_Detail_Description");

    public static string GetExpeditionAutoFormationTitle() => Text("ui_View_Expedition_Detail_Confirm_Title");

    public static string GetExpeditionAutoFormationMessage() => Text("ui_View_Expedition_Detail_AutoFormation_Message");

    public static string GetExpeditionAutoFormationFailureMessage() => Text("ui_View_Expedition_Detail_AutoFormation_Failure_Message");

    public static string GetExpeditionDeckEditTitle() => Text("ui_View_Expedition_Deck_Title");

    public static string GetExpeditionDeckEditMessage() => Text("ui_View_Expedition_Deck_Description");

    public static string GetExpeditionDeckBulkEditSaveConfirmDialogTitle() => Text("ui_View_Expedition_Deck_SaveConfirmDialog_Title");

    public static string GetExpeditionDeckBulkEditSaveConfirmDialogMessage() => Text("ui_View_Expedition_Deck_SaveConfirmDialog_Message");

    public static string GetBonusCardDialogTitle() => Text("ui_View_Expedition_BonusCardDialog_Title");

    public static string GetBonusCardDialogEmptyMessage() => Text("ui_View_Expedition_BonusCardDialog_Empty_Message");

    public static string GetExpeditionConsumeLpMessage() => Text("ui_View_Expedition_ReduceTimeConfirmDialog_Lp_Message");

    public static string GetExpeditionReduceTimeMessage() => Text("ui_View_Expedition_ReduceTimeConfirmDialog_Time_Message");

    public static string GetExpeditionReduceTimeNoExecuteMessage() => Text("ui_View_Expedition_ReduceTimeConfirmDialog_NoExecute_Message");

    public static string GetExpeditionReduceTimeResultTitle() => Text("ui_View_Expedition_ReduceTimeConfirmDialog_Result_Title");

    public static string GetExpeditionReduceTimeResultMessage() => Text("ui_View_Expedition_ReduceTimeConfirmDialog_Result_Message");

    public static string GetExpeditionAllReduceTimeDialogTitle() => Text("ui_View_Expedition_AllReduceTimeDialog_Title");

    /// <summary>
    /// Only the cost is inserted; the balance before and after it comes from the two methods below,
    /// which should be given the same moment and, for the latter, the same cost.
    /// </summary>
    public static string GetExpeditionAllReduceTimeDialogMessage(int consumeLivePoint) => Text("ui_View_Expedition_AllReduceTimeDialog_Message_Format", consumeLivePoint);

    /// <summary>
    /// Shows the points held at the moment of the call, so it has to be built before the spending
    /// is applied to the user's data.
    /// </summary>
    public static string GetExpeditionAllReduceTimeDialogBeforeLPText()
    {
        var points = UserDM.GetLivePoint();
        return Text("ui_View_Expedition_AllReduceTimeDialog_BeforeLP_Format", points.LivePoint, points.MaxLivePoint);
    }

    /// <summary>
    /// Works out a forecast from the points still held, not the balance after a completed spending.
    /// With 50 of 100 points and a cost of 12 it shows 38 of 100; called once the 12 are already
    /// gone, it would subtract them again and show 26.
    /// </summary>
    public static string GetExpeditionAllReduceTimeDialogAfterLPText(int consumeLivePoint)
    {
        var points = UserDM.GetLivePoint();
        // The difference is not clamped: 10 points and a cost of 12 give -2, so the cost must be
        // one the user can pay.
        return Text("ui_View_Expedition_AllReduceTimeDialog_AfterLP_Format", points.LivePoint - consumeLivePoint, points.MaxLivePoint);
    }

    public static string GetLivePointShortageDialogTitleText() => Text("ui_View_Expedition_LivePointShortageDialog_Title");

    public static string GetLivePointShortageDialogMessage() => Text("ui_View_Expedition_LivePointShortageDialog_Message");

    /// <summary>
    /// The choice between this pair of texts and the plain shortage pair above is left to the
    /// caller, who should take title and message from the same pair.
    /// </summary>
    public static string GetLivePointShortageWithSubscriptionDialogTitleText() => Text("ui_View_Expedition_LivePointShortageWithSubscriptionDialog_Title");

    public static string GetLivePointShortageWithSubscriptionDialogMessage() => Text("ui_View_Expedition_LivePointShortageWithSubscriptionDialog_Message");

    public static string GetRestartAllDialogTitle() => Text("ui_View_Expedition_RestartAllDialog_Title");

    public static string GetRestartAllDialogMessage() => Text("ui_View_Expedition_RestartAllDialog_Message");

    public static string GetRestartAllFailedDialogTitle() => Text("ui_View_Expedition_RestartAllFailedDialog_Title");

    public static string GetRestartAllFailedDialogMessage() => Text("ui_View_Expedition_RestartAllFailedDialog_Message");

    public static string GetExpeditionRewardDialogTitle() => Text("ui_View_Expedition_RewardDialogItem_Title");

    public static string GetExpeditionRewardDialogYesButton() => Text("ui_View_Expedition_RewardDialogItem_YesButton");

    public static string GetGainExpText(int gainExp) => Text("ui_View_Expedition_Result_UserInfo_1", gainExp);

    /// <summary>
    /// The argument is the experience still missing, despite sharing its name with the gain above;
    /// UserExpInfo works such a value out as ExpToNextLevel, and nothing is computed here.
    /// </summary>
    public static string GetToNextExpText(int gainExp) => Text("ui_View_Expedition_Result_UserInfo_2", gainExp);

    public static string GetCardExpText(int gainExp) => Text("ui_View_Expedition_Result_CardInfo_1", gainExp);

    public static string GetCardExperienceExpTitle() => Text("ui_View_Expedition_Result_CardExperience_Title_1");

    public static string GetCardExperienceLoveTitle() => Text("ui_View_Expedition_Result_CardExperience_Title_2");

    /// <summary>The bonus mark; a bonus always doubles.</summary>
    public static string GetBonusText() => Text("ui_View_Expedition_Result_CardBonus", BonusMagnification);

    /// <summary>
    /// Calls LocaleDM directly because this text lives under the common tag, while Text is bound to
    /// the expedition one. A null amount is handed on to the lookup, not filtered out here.
    /// </summary>
    public static string GetAmountText(int? amount) => LocaleDM.GetText("common", "ui_View_Common_Dialog_Item_2", amount) ?? string.Empty;

    /// <summary>The picture of a support item: the source of the last image element of its small inline tag; "" without one or without the item's rows.</summary>
    public static string GetSupportItemAssetsPath(int supportItemId)
    {
        var path = string.Empty;
        // Missing rows give a null tag; replacing it with an empty string lets the loop run zero
        // times, where Matches would throw on null.
        foreach (Match match in InlineImageSource().Matches(FindSupportItemTag(supportItemId) ?? string.Empty))
        {
            // Each match overwrites the one before, so two images with the sources a/x.png and
            // b/y.png give b/y.png. A last image with an empty source therefore gives an empty
            // path.
            path = match.Groups["img_src"].Value;
        }

        return path;
    }

    public static SoundCueInfo GetUnlockSeCue() => SoundDM.GetCueInfo(SoundEvent.StoryContentUnlockEffect);

    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    /// <summary>A user level-up voice of the idol of the last result's leading card; none without that card.</summary>
    public static SoundCueInfo? GetUserLevelUpVoiceCueInfo() =>
        Wendrel.State.Inst?.ExpeditionResultState is { ResultCardId: not 0 } result && CardMaster.Get(result.ResultCardId) is { } card
            ? IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.UserLevelUp, card.IdolId)
            : null;

    /// <exception cref="InvalidDataException">The support item has no item or item info row.</exception>
    internal static SupportItemInfoMaster.Row SupportItemInfo(int supportItemId)
    {
        // The lookup takes two steps, from the support item to the info row it names, and each has
        // its own message so the log tells which row is absent. Use this where the rows are
        // required, and FindSupportItemTag where the screen must go on without them.
        var item = SupportItemMaster.Get(supportItemId) ?? throw new InvalidDataException($"The support item {supportItemId} has no row in m_support_item.");
        return SupportItemInfoMaster.Get(item.ItemInfoId) ?? throw new InvalidDataException($"The support item {supportItemId} names the item info {item.ItemInfoId}, which has no row.");
    }

    /// <summary>The small inline tag of a support item; none, logged, when its rows are missing, as a return it was used on is already paid.</summary>
    internal static string? FindSupportItemTag(int supportItemId)
    {
        if (SupportItemMaster.Get(supportItemId) is { } item && SupportItemInfoMaster.Get(item.ItemInfoId) is { } info)
        {
            // An empty tag stands for rows that exist without a tag, keeping null for missing rows
            // alone. ExpeditionResultState relies on the difference: it adds a condition line for
            // an empty tag but none for null.
            return info.SmallInlineImageTag ?? string.Empty;
        }

        // Throwing here would make the ExpeditionResultState constructor fail and lose the whole
        // result. With null, the item's id stays in SupportItemIds, so UseSupportItem is still
        // true, and only its condition line is left out.
        TnLogger.Warn("The used support item {0} has no master rows; it is shown without its line and picture.", supportItemId);
        return null;
    }

    /// <summary>
    /// The source must directly follow the element's name and consist only of letters, digits,
    /// hyphens, underscores, slashes and dots up to the closing quote. One other character, such as
    /// a space or a colon, makes that image no match at all, not a shortened path. The group name
    /// img_src is read by GetSupportItemAssetsPath and must change together with it.
    /// </summary>
    [GeneratedRegex("<img src=\"(?<img_src>[a-zA-Z0-9-_/.]*)\"", RegexOptions.Singleline)]
    private static partial Regex InlineImageSource();
}
