/*
 * Provides the popup wording as a dictionary of dictionaries, the outer key being a dictionary tag
 * and the inner key the text's own key, along with constants for values that have to be the same
 * wherever they are used. Texts builds the whole structure anew on each call and keeps no state,
 * so a caller may change its result without affecting the next one. InfoRewardSample and
 * ItemSample also return entries under some of the same tags, so results have to be merged key by
 * key within a tag; replacing a whole tag would lose the other texts.
 */
namespace ContentBuilder.Master;

/// <summary>The texts of the pending popups' data: level-ups and unlocks, birthdays, gifts, gacha extras, notices and rewards to choose.</summary>
public static class InfoRecordSample
{
    /// <summary>
    /// InfoRewardSample writes this same tag as a literal, so changing the value here alone would
    /// split the popup texts over two tags.
    /// </summary>
    public const string DictionaryTag = "info_trigger";

    /// <summary>The keys, of tags "story" and "item", of the inline pictures the level-up popups show.</summary>
    public const string StoryMainPointTagKey = "story_main_point_inline_tag";

    /// <summary>
    /// Stored under the tag "item", unlike the story key above, which is stored under "story". The
    /// text behind it is an img element naming a sprite, not words to read.
    /// </summary>
    public const string FriendTagKey = "rankup_friend_inline_tag";

    /// <summary>
    /// Stored under "item" next to the friend key. Code that needs the picture should use this
    /// constant, since Texts uses it as the entry's key and a changed value then reaches both.
    /// </summary>
    public const string BromideTagKey = "rankup_bromide_inline_tag";

    /// <summary>When the third-anniversary birthday effects open, inside the sample's window: 2027-01-15 08:00 UTC.</summary>
    public const long ThirdBirthdayOpensAt = 1_800_000_000;

    /// <summary>The store page the review request opens: a demo page of the game's own.</summary>
    public const string ReviewUrl = "https://example.com/tolvane/review";

    /// <summary>
    /// The numbers in braces are string.Format positions and follow the caller's argument order,
    /// not the reading order: the rank-up text shows {8}×{6} inside a colour tag filled by {7}, so
    /// it needs nine arguments, and fewer make string.Format throw. Texts such as LoveLevelUp_2,
    /// LoveLevelUp_3, LoveReward and GachaBonusInfo_2 begin with a line break because they continue
    /// a preceding text. Keys are matched exactly, so spellings such as LeveLevel must stay equal
    /// to those the lookup uses. With these index initializers a repeated key silently replaces the
    /// earlier text instead of throwing.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [DictionaryTag] = new()
        {
            ["ui_View_InfoTrigger_SelectableDialog_Next"] = "次へ",
            ["ui_View_InfoTrigger_SelectableDialog_Cancel"] = "あとで",
            ["ui_View_InfoTrigger_SelectableIdolDialog_Next"] = "次へ",
            ["ui_View_InfoTrigger_SelectableIdolDialog_Cancel"] = "戻る",
            ["ui_View_InfoTrigger_SelectableIdolDialog_SelectedLabel"] = "選択中",
            ["ui_View_InfoTrigger_SelectableIdolConfirmDialog_Decision"] = "決定",
            ["ui_View_InfoTrigger_SelectableIdolConfirmDialog_Cancel"] = "戻る",
            ["ui_View_InfoTrigger_SelectableIdolConfirmDialog_MessageWithCautionFormat"] = "{0}\n{1}",
            ["ui_View_InfoTrigger_PanelMissionStepClear"] = "ステップ{0}クリア報酬として{1}を獲得しました！",
            ["ui_View_InfoTrigger_PanelMissionStepClear_Direct"] = "ステップ{0}クリア報酬として{1}が反映されました！",
            ["ui_View_InfoTrigger_MissionReward_Format"] = "{0}\n報酬として{1}を獲得しました！",
            ["ui_View_InfoTrigger_MissionReward_Direct_Format"] = "{0}\n報酬として{1}が反映されました！",
            ["selectable_reward_error_not_receivable"] = "この報酬は受け取れません。",
            ["ui_View_InfoTrigger_LoveLevelUp_1"] = "{0}の親愛度が{1}になりました！",
            ["ui_View_InfoTrigger_LoveLevelUp_2"] = "\n{0}",
            ["ui_View_InfoTrigger_LoveLevelUp_3"] = "\n次は親愛度{0}で新しいお話が聞けます",
            ["ui_View_InfoTrigger_LeveLevel_Stage_Change_Info"] = "{0}との距離が縮まりました！",
            ["ui_View_InfoTrigger_FriendShipRankStageChange"] = "{0}と{1}の仲良し度が{2}になりました！",
            ["ui_View_InfoTrigger_HomeVoiceMotionSetUnLock"] = "ホームで新しいボイスが聞けるようになりました！",
            ["ui_View_InfoTrigger_UserRankUp"] = "レベルが{0}から{1}に上がりました！\nライブポイント {2}/{3} → {4}/{5}\n<color=\"{7}\">{8}×{6}</color>を獲得しました",
            ["ui_View_InfoTrigger_Friend_line1"] = "フレンド上限が増えました！",
            ["ui_View_InfoTrigger_Friend_line2"] = "{0} {1} → {2}",
            ["ui_View_InfoTrigger_CardCase_line1"] = "ブロマイド所持上限が増えました！",
            ["ui_View_InfoTrigger_CardCase_line2"] = "{0} {1} → {2}",
            ["ui_View_InfoTrigger_LeaderSkillLevelUp"] = "リーダースキルがレベルアップしました！\n{0}\n→ {1}",
            ["ui_View_InfoTrigger_SubSkillUnlock"] = "サブスキルが解放されました！\n{0}",
            ["ui_View_InfoTrigger_MainStoryChapterUnLock"] = "メインストーリー 第{0}章「{1}」が解放されました！",
            ["ui_View_InfoTrigger_SideStoryUnLock"] = "{0}のサイドストーリー 第{1}話が解放されました！",
            ["ui_View_InfoTrigger_SideStoryUnLock_OneEpisodeOnly"] = "{0}のサイドストーリーが解放されました！",
            ["ui_View_InfoTrigger_StoryMain"] = "メインストーリー",
            ["ui_View_InfoTrigger_StorySide"] = "サイドストーリー",
            ["ui_View_InfoTrigger_StoryEvent"] = "イベントストーリー",
            ["ui_View_InfoTrigger_LoveReward"] = "\n{0}の親愛度が{1}上がりました",
            ["ui_View_InfoTrigger_StoryFirstReadReward"] = "{0}を初めて読みました！{1}\n{2}{3}×{4}を獲得しました",
            ["ui_View_InfoTrigger_SuitUnLock"] = "新しい衣装が解放されました！",
            ["ui_View_InfoTrigger_MissionCardUniqueSuitUnlock_1"] = "{1}［{0}］と{3}［{2}］の特別なボイスが解放されました！",
            ["ui_View_InfoTrigger_BackgroundImageUnlock"] = "新しい背景が解放されました！",
            ["ui_View_InfoTrigger_LiveMusicUnLock"] = "楽曲「{0}」がいつでも遊べるようになりました！",
            ["ui_View_InfoTrigger_LiveMusicUnLockWithItem"] = "楽曲「{0}」をアイテムで解放しました！",
            ["ui_View_InfoTrigger_StillTotalReward"] = "スチルを{0}枚集めました！\n{1}×{2}を獲得しました",
            ["ui_View_InfoTrigger_UserBirthday"] = "{0}さん、お誕生日おめでとうございます！\n{1}{2}×{3}{4}をプレゼント！",
            ["ui_View_InfoTrigger_GachaBonusInfo_1"] = "{0}を{1}回引いたボーナスとして{2}を獲得しました！",
            ["ui_View_InfoTrigger_GachaBonusInfo_2"] = "\nプレゼントボックスに送りました",
            ["ui_View_InfoTrigger_Gacha_Bonus_Ticket_Reward"] = "ボーナスとして{0}を獲得しました！",
            ["ui_View_InfoTrigger_Gacha_Bailout_Ticket_Reward"] = "{0}を{1}枚獲得しました！",
            ["ui_View_InfoTrigger_ReviewInduction_1"] = "いつも遊んでいただきありがとうございます！\nよろしければレビューで応援してください",
            ["ui_View_InfoTrigger_ReviewInduction_2"] = "レビューする",
            ["ui_View_InfoTrigger_ReviewInduction_3"] = "あとで",
            ["ui_View_InfoTrigger_ReviewInduction_4"] = "レビューのお願い",
            ["ui_View_InfoTrigger_subscription_expiration_title"] = "パスの期限切れ",
            ["ui_View_InfoTrigger_subscription_expiration_message"] = "ご利用中のパスの期限が切れました。",
        },
        ["item"] = new()
        {
            [FriendTagKey] = "<img src=\"Sprites/Inline/item/rankup_friend_inline\"/>",
            [BromideTagKey] = "<img src=\"Sprites/Inline/item/rankup_bromide_inline\"/>",
        },
        ["story"] = new() { [StoryMainPointTagKey] = "<img src=\"Sprites/Inline/item/story_main_point_inline\"/>" },
        ["common"] = new()
        {
            ["ui_View_Common_InfoTrigger_LiveMusicUnlockDialogItem_1"] = "ライブへ",
            ["ui_View_Common_InfoTrigger_StoryMainUnlockDialogItem_1"] = "メインストーリーへ",
            ["ui_View_Common_InfoTrigger_StorySideUnlockDialogItem_1"] = "サイドストーリーへ",
            ["ui_View_Common_InfoTrigger_FlowerStandDialogItem_1"] = "フラワースタンドへ",
        },
        ["card"] = new() { ["ui_View_Card_SuitUnlockDialog_ButtonText"] = "衣装を見る" },
    };
}
