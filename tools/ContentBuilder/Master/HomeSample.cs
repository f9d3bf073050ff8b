/*
 * Supplies several text dictionaries in one call, as a map from dictionary tag to a map from text
 * key to Japanese text. The tags come from three places: the constants of this class, literals
 * inside Texts, and IdolSample.DictionaryTag. That last tag is also filled by
 * IdolMenuSample.Texts, so code that combines the two results has to merge the inner maps; putting
 * one in place of the other would lose texts. The two sets of keys under that tag do not overlap,
 * so the order of such a merge does not matter. Nothing is cached or shared between calls.
 */
namespace ContentBuilder.Master;

/// <summary>The texts of the home's data: its popups, screenshots, birthdays, backgrounds and idol camera.</summary>
public static class HomeSample
{
    /// <summary>
    /// Files the largest group in Texts, which also holds keys without Home in their prefix, such
    /// as those of the happy box and personal notice dialogs. The home's guide pages do not use
    /// this tag: GuideSample builds their references from SystemSample.DictionaryTag and the key,
    /// joined by a dot, so guide_home_title belongs with the system texts and not here. As a
    /// constant, the value is compiled into any assembly that uses it, and a change reaches those
    /// only once they are rebuilt too.
    /// </summary>
    public const string DictionaryTag = "home";

    /// <summary>The tag of the notice list's texts.</summary>
    public const string NoticeTag = "notice";

    /// <summary>The tag of the gift giving's texts.</summary>
    public const string GiftTag = "gift";

    /// <summary>
    /// The key's prefix does not decide the tag: ui_View_Idol_BackgroundChange_1 and _2 are under
    /// the idol tag, but _3 is under background_image. Entries are set through the indexer, so a
    /// repeated tag would not throw but would replace the whole earlier inner map. Keys match
    /// exactly, case included. Placeholders follow argument order, not reading order: string.Format
    /// with A, B, C, D turns {3}の{2}は{0}{1}に決まりました。 into DのCはABに決まりました。 The expired bailout message
    /// goes up to {4}, so it needs five arguments; fewer throw a FormatException. The notice title
    /// takes its key from NoticeDialogItem, so the two cannot drift apart.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [DictionaryTag] = new()
        {
            ["ui_View_Home_CountdownEventBanner_BallonText"] = "新しいバックステージが開放されています",
            ["ui_View_Home_EntryPoint_1"] = "ゲームを終了しますか？",
            ["ui_View_Home_EntryPoint_2"] = "確認",
            ["ui_View_Home_ScreenShotErrorTitle"] = "撮影できません",
            ["ui_View_Home_ScreenShotErrorMessage"] = "スクリーンショットを保存できませんでした。",
            ["ui_View_Home_StorageCapacityErrorTitle"] = "空き容量不足",
            ["ui_View_Home_StorageCapacityErrorMessage"] = "端末の空き容量が足りません。",
            ["ui_View_Home_ScreenShotFailedTitle"] = "保存失敗",
            ["ui_View_Home_ScreenShotFailedMessage"] = "写真を保存できませんでした。",
            ["ui_View_Home_ScreenShotPermissionErrorTitle"] = "許可が必要です",
            ["ui_View_Home_ScreenShotPermissionErrorAndroidMessage"] = "写真を保存するには、設定からストレージへのアクセスを許可してください。",
            ["ui_View_Home_ScreenShotCameraFailedMessage"] = "カメラを起動できませんでした。",
            ["ui_View_Home_ScreenShotCameraPermissionErrorAndroidMessage"] = "カメラを使うには、設定からカメラへのアクセスを許可してください。",
            ["ui_View_Home_ScreenShotStorageFailedMessage"] = "ストレージに保存できませんでした。",
            ["ui_View_Home_ScreenShotStoragePermissionErrorAndroidMessage"] = "保存するには、設定からストレージへのアクセスを許可してください。",
            ["ui_View_Home_UnselectedCronwForceset_Title"] = "クラウン獲得",
            ["ui_View_Home_UnselectedCronwForceset_YesButton"] = "OK",
            ["ui_View_Home_UnselectedCronwForceset_Message"] = "{3}の{2}は{0}{1}に決まりました。",
            ["ui_View_Home_FriendPointPopUp_Title"] = "フレンドポイント獲得",
            ["ui_View_Home_FriendPointPopUp_YesButton"] = "OK",
            ["ui_View_Home_FriendPointPopUp_Message"] = "サポートのお礼に{0}ポイント届きました。\n所持数：{1}",
            ["ui_View_Home_subscription_continue_title"] = "サブスクリプション継続",
            ["ui_View_Home_subscription_continue_message"] = "{0}回目の継続ありがとうございます。\n{1}は{2}引けます。",
            ["ui_View_Home_subscription_continue_button"] = "ガチャへ",
            ["ui_View_HappyBoxLoginBonusAppealDialog_Title"] = "ハッピーボックス",
            ["ui_View_HappyBoxLoginBonusAppealDialog_Message"] = "{0}を受け取りました。\n新しいハッピーボックスを見てみましょう。",
            ["ui_View_HappyBoxLoginBonusAppealDialog_YesButton"] = "ショップへ",
            ["ui_View_HappyBoxLoginBonusAppealDialog_NoButton"] = "閉じる",
            ["ui_View_Home_ExpiredBailout_Title"] = "交換チケットの変換",
            ["ui_View_Home_ExpiredBailout_YesButton"] = "OK",
            ["ui_View_Home_ExpiredBailout_Message"] = "期限切れの{0}{1}を{3}{2}×{4}に変換しました。",
            ["ui_View_Home_ShortRemainingExpiryPresentsDialog_Title"] = "受け取り期限",
            ["ui_View_Home_ShortRemainingExpiryPresentsDialog_Message"] = "まもなく受け取り期限を迎えるプレゼントがあります。",
            ["ui_View_Home_ShortRemainingExpiryPresentsDialog_NoButton"] = "閉じる",
            ["ui_View_Home_ShortRemainingExpiryPresentsDialog_WhiteCustomButton"] = "プレゼントへ",
            ["ui_View_Home_Home_2"] = "データ連携",
            ["ui_View_Home_Home_3"] = "データ連携をすると機種変更してもデータを引き継げます。\n初回の連携でジュエル{0}個をプレゼント！",
            ["ui_View_Home_Home_4"] = "連携する",
            ["ui_View_Home_Home_5"] = "あとで",
            ["ui_View_PersonalNotice_Title"] = "お知らせ",
            ["ui_View_PersonalNotice_YesButton"] = "問い合わせる",
            ["ui_View_PersonalNotice_NoButton"] = "閉じる",
            ["ui_View_PersonalNotice_ThanksTitle"] = "送信準備",
            ["ui_View_PersonalNotice_Thanks_DialogMessage"] = "メールアプリを開きました。内容をご確認のうえ送信してください。",
            ["ui_View_Home_BirthDayNotAvaliableErrorTitle"] = "お誕生日",
            ["ui_View_Home_BirthDayNotAvaliableErrorMessage"] = "お誕生日のお祝いは終了しました。",
            ["ui_View_Home_IdolSelect_SceneTitle"] = "アイドル選択",
            ["ui_View_Home_IdolSelect_SceneDetail"] = "プレゼントを贈るアイドルを選んでください",
            ["ui_View_Home_WhitedayNotAvaliableErrorTitle"] = "ホワイトデー",
            ["ui_View_Home_WhitedayNotAvaliableErrorMessage"] = "ホワイトデーのイベントは終了しました。",
            ["ui_View_Home_WhitedayReplayDialogTitle"] = "ホワイトデー",
            ["ui_View_Home_WhitedayNotReplayMovieMessage"] = "再生できるアイドルはいません。",
            ["ui_View_Home_WhitedayIdolMessage"] = "{0}からのお返し",
            ["ui_View_Home_WhitedayIdolPresentMessage"] = "{0}を受け取りました！",
            ["ui_View_Home_ValentineEntranceBalloonMessage"] = "今日はバレンタイン！",
            ["ui_View_Home_GiveValentineGiftNotAvaliableErrorTitle_1"] = "バレンタイン",
            ["ui_View_Home_GiveValentineGiftNotAvaliableErrorMessage_1"] = "バレンタインのイベントは終了しました。",
            ["ui_View_Home_GiveValentineGiftNotAvaliableErrorTitle_2"] = "バレンタイン",
            ["ui_View_Home_GiveValentineGiftNotAvaliableErrorMessage_2"] = "いまはプレゼントを贈れません。",
            ["ui_View_Home_GiveValentineGiftOtherErrorTitle"] = "バレンタイン",
            ["ui_View_Home_GiveValentineGiftOtherErrorMessage"] = "プレゼントを贈れませんでした。",
        },
        [GiftTag] = new()
        {
            ["ui_View_Gift_GiveValentineGift_1"] = "{0}をもらいました！",
            ["ui_View_Gift_GiveValentineGift_No_Gift"] = "{0}を持っていません。ショップで手に入れましょう。",
        },
        ["combination_home"] = new()
        {
            ["ui_View_CombinationHome_IdolSelect_SceneTitle"] = "ペア選択",
            ["ui_View_CombinationHome_IdolSelect_SceneDetail"] = "ホームに並ぶ2人を選べます",
            ["ui_View_CombinationHome_IdolSelect_ApplyButtonLabel"] = "決定",
        },
        ["background_image"] = new()
        {
            ["ui_View_Idol_BackgroundChange_3"] = "入手方法",
            ["ui_View_Idol_BackgroundChange_Dialog_Costom_Button_Text"] = "全員に設定",
            ["ui_View_Idol_BackgroundType_Change_Message"] = "背景の設定方法を選んでください。",
            ["ui_View_Idol_BackgroundChange_Dialog_MessageFormat"] = "{0}のホーム背景をこの背景にしますか？",
            ["ui_View_Idol_BackgroundType_1"] = "固定",
            ["ui_View_Idol_BackgroundType_2"] = "時間帯",
            ["ui_View_Idol_BackgroundType_3"] = "ランダム",
        },
        [NoticeTag] = new()
        {
            [Tolvane.View.Notice.NoticeDialogItem.TitleKey] = "お知らせ一覧",
        },
        [IdolSample.DictionaryTag] = new()
        {
            ["ui_View_Idol_BackgroundChange_1"] = "背景変更",
            ["ui_View_Idol_BackgroundChange_2"] = "ホームに表示する背景を選べます",
            ["ui_View_Idol_BackgroundChangeConfirmDialogItem_1"] = "背景変更",
        },
        ["idol_camera"] = new()
        {
            ["ui_View_IdolCamera_IdolSelect_SceneTitle"] = "アイドル選択",
            ["ui_View_IdolCamera_IdolSelect_SceneDetail"] = "カメラに登場するアイドルを選べます",
            ["ui_View_IdolCamera_IdolSelect_ApplyButtonLabel"] = "決定",
        },
        ["crown"] = new()
        {
            ["crown_silver"] = "シルバークラウン",
            ["crown_gold"] = "ゴールドクラウン",
            ["crown_premier"] = "プレミアクラウン",
        },
        ["background_effect_name"] = new() { ["background_effect_name_none"] = "なし" },
        ["info_trigger"] = new() { ["ui_View_InfoTrigger_IdolBirthday"] = "お誕生日記念に{0}{1}×{2}{3}をプレゼント！" },
    };
}
