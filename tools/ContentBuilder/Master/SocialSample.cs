/*
 * Holds the social screens' texts as a two-level dictionary, from a tag to its keys and from a key
 * to the Japanese text shown. Texts builds the whole set afresh and touches no shared state, so no
 * call order matters and a caller may change what it receives. The three constants are limits for
 * the profile rankings and the friend request badge; Texts does not read them. The friend tag
 * mixes dialog texts with messages for refused requests, and the userprofile tag also covers the
 * birth entry made before a purchase.
 */
namespace ContentBuilder.Master;

/// <summary>The friend screens', profile pages' and birthday dialogs' texts, by tag, with the refusals the server answers.</summary>
public static class SocialSample
{
    /// <summary>The most-cleared lives a profile lists.</summary>
    public const int LiveClearRankingRows = 5;

    /// <summary>The most-used idols a profile shows with thumbnails.</summary>
    public const int UsedIdolRankingRows = 3;

    /// <summary>The most received friend requests the friend tab's badge counts.</summary>
    public const int FriendRequestBadgeLimit = 99;

    /// <summary>
    /// Each call returns new dictionaries, outer and inner. The entries are set through the
    /// indexer, so a key repeated within one tag replaces the earlier text without an error, while
    /// the same key under two tags stays separate. Numbered placeholders are stored unfilled, and
    /// whoever shows the text must give the arguments in that order: the friend count text ends in
    /// {0}/{1}, so 3 and 50 give 3/50, and the birth confirmation needs three values, namely year,
    /// month and a third one in brackets. Keep the placeholder numbers when rewording a text.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["friend"] = new()
        {
            ["ui_View_Friend_FriendDialogItem_1"] = "フレンド",
            ["ui_View_Friend_FriendSearch_1"] = "ユーザーIDのコピー",
            ["ui_View_Friend_FriendSearch_2"] = "ユーザーIDをコピーしました。",
            ["ui_View_Friend_FriendDialogItem_25"] = "フレンド",
            ["ui_View_Friend_FriendDialogItem_11"] = "フレンド数が上限に達しているため申請できません。",
            ["ui_View_Friend_FriendDialogItem_12"] = "フレンド申請を送りますか？",
            ["ui_View_Friend_FriendDialogItem_13"] = "フレンド申請を送りました。",
            ["ui_View_Friend_FriendDialogItem_9"] = "フレンドを解除しますか？",
            ["ui_View_Friend_FriendDialogItem_10"] = "フレンドを解除しました。",
            ["ui_View_Friend_FriendDialogItem_7"] = "フレンド申請を取り消しますか？",
            ["ui_View_Friend_FriendDialogItem_8"] = "フレンド申請を取り消しました。",
            ["ui_View_Friend_FriendDialogItem_4"] = "フレンド申請を承認しますか？",
            ["ui_View_Friend_FriendDialogItem_5"] = "フレンド申請を承認しました。",
            ["ui_View_Friend_FriendDialogItem_3"] = "すべてのフレンド申請を拒否しますか？",
            ["ui_View_Friend_FriendDialogItem_14"] = "承認",
            ["ui_View_Friend_FriendDialogItem_15"] = "取り消し",
            ["ui_View_Friend_FriendDialogItem_16"] = "申請",
            ["ui_View_Friend_FriendDialogItem_17"] = "解除",
            ["ui_View_Friend_FriendDialogItem_18"] = "フレンド数 {0}/{1}",
            ["ui_View_Friend_FriendDialogItem_20"] = "届いているフレンド申請はありません。",
            ["ui_View_Friend_FriendDialogItem_21"] = "送っているフレンド申請はありません。",
            ["ui_View_Friend_FriendDialogItem_22"] = "フレンドはいません。",
            ["ui_View_Friend_FriendDialogItem_23"] = "検索に失敗しました。",
            ["ui_View_Friend_FriendDialogItem_24"] = "該当するユーザーはいません。",
            ["friend_error_message_blank_word"] = "検索ワードを入力してください。",
            ["friend_error_message_format_violation"] = "ユーザーIDは9桁の数字で入力してください。",
            ["friend_error_message_own_user_id"] = "自分のユーザーIDは検索できません。",
            ["friend_error_message_no_result"] = "該当するユーザーが見つかりませんでした。",
            ["friend_error_message_user_not_found"] = "このユーザーは存在しません。",
            ["friend_error_message_already_related"] = "すでにフレンドか申請中のユーザーです。",
            ["friend_error_message_friend_max"] = "フレンド数が上限に達しています。",
            ["friend_error_message_partner_friend_max"] = "相手のフレンド数が上限に達しています。",
            ["friend_error_message_request_gone"] = "このフレンド申請はすでに無効です。",
            ["friend_error_message_not_friend"] = "このユーザーはフレンドではありません。",
        },
        ["userprofile"] = new()
        {
            // The birth entry and its confirmation before a first money purchase.
            ["ui_View_UserProfile_AgeInputDialogItem_1"] = "年齢確認",
            ["ui_View_UserProfile_AgeConfirmDialogItem_1"] = "年齢確認",
            ["ui_View_UserProfile_AgeConfirmDialogItem_2"] = "{0}年{1}月生まれ（{2}）\nこの内容で登録しますか？",
            ["ui_View_UserProfile_AgeConfirmDialogItem_3"] = "登録完了",
            ["ui_View_UserProfile_AgeConfirmDialogItem_4"] = "生年月を登録しました。",
            ["ui_View_UserProfile_AgeConfirmDialogItem_5"] = "登録する",
            ["ui_View_UserProfile_AgeConfirmDialogItem_6"] = "戻る",
            ["ui_View_UserProfile_UserDetailEdit_title"] = "プロフィール編集",
            ["ui_View_UserProfile_RentalCardSelect_title"] = "レンタルカード選択",
            ["ui_View_UserProfile_RentalCardSelect_empty"] = "選択できるカードがありません。",
            ["ui_View_UserProfile_SwapRentalCardDialog_title"] = "レンタルカード変更",
            ["ui_View_UserProfile_LiveCrearRecord_1"] = "{0}回",
            ["ui_View_UserProfile_LiveCrearRecord_2"] = "{0}/{1}",
            ["ui_View_UserProfile_LiveCrearRecord_3"] = "クリア回数ランキング（全ライブ）",
            ["ui_View_UserProfile_LiveCrearRecord_4"] = "クリア記録（全ライブ）",
            ["ui_View_UserProfile_LiveCrearRecord_5"] = "総クリア回数",
            ["ui_View_UserProfile_LiveCrearRecord_6"] = "クリア回数ランキング（通常ライブ）",
            ["ui_View_UserProfile_LiveCrearRecord_7"] = "クリア記録（通常ライブ）",
            ["ui_View_UserProfile_LiveCrearRecord_8"] = "解放楽曲数",
            ["ui_View_UserProfile_BirthDayButton_1"] = "誕生日を入力",
            ["ui_View_UserProfile_BirthDayButton_2"] = "誕生日を確認",
            ["ui_View_UserProfile_BirthDayIndicateDialogItem_1"] = "誕生日",
            ["ui_View_UserProfile_BirthDayIndicateDialogItem_2"] = "{0}さんの誕生日は{1}月{2}日です。",
            ["ui_View_UserProfile_BirthDayConfirmDialogItem_1"] = "誕生日の確認",
            ["ui_View_UserProfile_BirthDayConfirmDialogItem_2"] = "誕生日を{0}月{1}日に設定しました。",
            ["ui_View_UserProfile_BirthDayConfirmDialogItem_3"] = "{0}月{1}日でよろしいですか？\n誕生日はあとから変更できません。",
            ["ui_View_UserProfile_BirthDayConfirmDialogItem_4"] = "誕生日の入力エラー",
        },
        ["profile"] = new()
        {
            ["profile_birth_month_error"] = "月は1から12で入力してください。",
            ["profile_birth_day_error"] = "その月にない日付です。",
        },
        ["common"] = new()
        {
            ["ui_View_Common_DialogItem_BirthDayInputDialogItem_1"] = "誕生日の入力",
            ["ui_View_Common_Dialog_UserInfo_LiveClearRanking_1"] = "{0}位",
            ["ui_View_Common_UserDetail_LiveClearCount_Suffix"] = "回",
            ["ui_View_Common_UserDetail_UserDetailDialogItem_1"] = "{0}位",
            ["ui_View_Common_UserDetail_UserDetailDialogItem_2"] = "{0}回",
            ["ui_View_Common_UserDetail_UseIdolCount_Suffix"] = "回",
        },
        ["friendship"] = new()
        {
            ["total_friendship_point"] = "累計 {0}pt",
            ["next_stage_friendship_point"] = "次まで {0}pt",
        },
        ["card"] = new() { ["not_leader_skill"] = "リーダースキルなし" },
    };
}
