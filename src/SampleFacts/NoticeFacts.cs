using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// The sample's notices: six Info notices (with the personal one, two pages), Update and Bug notices, one Invisible notice opened by id, one
/// published after the sample's clock, every tag and destination among them; the personal notice each player gets
/// with a serial code of its own; and the appeal notices of the home and the how-to guide.
/// </summary>
public static class NoticeFacts
{
    /// <summary>Notices per list page.</summary>
    public const int PageSize = 5;

    public const int Info = 1;
    public const int Update = 2;
    public const int Bug = 3;
    public const int Invisible = 4;
    public const int Personal = 5;

    /// <summary>The notice whose detail holds a card tag and a banner, with a detail banner.</summary>
    public const int CardNoticeId = 1001;

    /// <summary>The personal notice every player receives, published with the sample (<see cref="PublishedAt"/>), its detail holding the clipboard of the player's serial code.</summary>
    public const int PersonalNoticeId = 1901;

    /// <summary>Before the clock of the tests' sample server, so every notice below but one is out.</summary>
    public const long PublishedAt = 1_749_000_000;

    /// <summary>After the clock of the tests' sample server: that notice is out only on a later clock.</summary>
    public const long LaterPublishedAt = 1_760_000_000;

    /// <summary>The how-to guide's notice for a returning player.</summary>
    public const int HowToGuideComebackAppealId = 2;

    /// <summary>The how-to guide's notice once every theme of a group is read.</summary>
    public const int HowToGuideClearAppealId = 1;

    /// <summary>The home's popup notice.</summary>
    public const int WelcomeAppealId = 11;

    /// <summary>The detail banner of the card notice: 416 x 208, shown 832 wide.</summary>
    public const string DetailBannerPath = "banner/notice_detail_1001";

    /// <summary>The list banner of the card notice: 600 x 120, leaving its cell's summary <see cref="InfoMainContentHeight"/> less 128.</summary>
    public const string ListBannerPath = "banner/notice_list_1001";

    /// <summary>The summary area of an Info cell, which has room for the list banner and a line under it.</summary>
    public const int InfoMainContentHeight = 160;

    /// <summary>The summary area of a cell of any other category.</summary>
    public const int MainContentHeight = 80;

    public const string PartBannerPath = "banner/notice_part_1001";

    public static ImmutableArray<NoticeFact> Notices { get; } =
    [
        new(CardNoticeId, Info, "新カード登場", "<time value=\"m_notice_time_md_hm 1749600000\" />から新しいカードが登場します。",
            "新しいカードが登場します。\n<card value=\"100001\" />\n<align=\"center\">期間限定</align>\n<banner src=\"" + PartBannerPath + "\" />\n詳しくはガチャ画面へ。",
            PublishedAt + 600)
        {
            Destination = 3, DestinationId = 1, ListBannerPath = ListBannerPath, DetailBannerPath = DetailBannerPath,
        },
        new(1002, Info, "イベント開催", "シーズンイベントを開催中です。", "<set_text text=\"シーズンイベント開催中\" top=\"8\" bottom=\"8\" align=\"left\" />ライブで遊ぼう。",
            PublishedAt + 500) { Destination = 10, DestinationId = SeasonalEventFacts.Id, EventEndDate = SeasonalEventFacts.EndAt },
        new(1003, Info, "ステップアップガチャ", "ステップごとにおまけがつきます。",
            "<stepup><step=\"1\" type=\"silver\" price=\"p:0\" text=\"p:無料\" bonus=\"\" over=\"false\" /><step=\"2\" type=\"gold\" price=\"300\" text=\"SR確定\" bonus=\"<tn:br/>\" over=\"false\" /><step=\"3\" type=\"premier\" price=\"900\" text=\"UR確定\" bonus=\"\" over=\"true\" /></stepup>",
            PublishedAt + 400) { Destination = 3, ButtonTextId = "ui_View_Notice_NoticeDialog_Button_Special" },
        new(1004, Info, "公式サイト", "公式サイトを更新しました。", "最新情報は公式サイトで。", PublishedAt + 300)
        {
            Destination = 6, LinkUrl = "https://example.com/news",
        },
        new(1005, Info, "ショップのお知らせ", "ショップに新商品が並びました。", "<align=\"right\">ショップより</align>\n新商品をどうぞ。", PublishedAt + 200) { Destination = 4, DestinationId = 99 },
        new(1006, Info, "フラワースタンド", "フラワースタンドを飾ろう。", "フラワースタンドイベントが始まりました。", PublishedAt + 100)
        {
            Destination = 12, DestinationId = FlowerStandEventFacts.Id,
        },
        new(1007, Info, "近日公開", "まだ公開されていません。", "公開前のお知らせです。", LaterPublishedAt),
        new(1101, Update, "バージョン1.1", "新しい機能が増えました。", "ライブ選択を改善しました。", PublishedAt + 50) { Destination = 14, DestinationId = 1 },
        new(1102, Update, "イベントライブ", "イベントライブを追加しました。", "イベントへどうぞ。", PublishedAt + 49) { Destination = 1, DestinationId = 1 },
        new(1103, Update, "キャンペーン", "キャンペーンライブ開催中。", "キャンペーンライブへ。", PublishedAt + 48) { Destination = 2, DestinationId = 1 },
        new(1104, Update, "カウントダウン", "カウントダウンライブ開催中。", "カウントダウンへ。", PublishedAt + 47) { Destination = 5 },
        new(1105, Update, "ラリー", "ラリーイベント開催中。", "ラリーへ。", PublishedAt + 46) { Destination = 7 },
        new(1106, Update, "バングルショップ", "メモリアルバングルが並びました。", "バングルショップへ。", PublishedAt + 45) { Destination = 8 },
        new(1107, Bug, "アイテムショップ", "アイテムショップの表示を直しました。", "アイテムショップへ。", PublishedAt + 44) { Destination = 9, DestinationId = 2 },
        new(1108, Bug, "チケット", "ライブのチケット販売中。", "チケットサイトへ。", PublishedAt + 43) { Destination = 11, LinkUrl = "https://example.com/tickets" },
        new(1109, Bug, "マップ", "マップイベント開催中。", "マップへ。", PublishedAt + 42) { Destination = 13 },
        new(1201, Bug, "既知の不具合", "一部の端末で表示が崩れます。", "現在調査中です。", PublishedAt + 40),
        new(1301, Invisible, "ひみつのお知らせ", "番号で開くお知らせです。", "ホームには出ません。", PublishedAt + 30),
        new(EventCountdownFacts.GuideNoticeIds[0], Invisible, "カウントダウンライブとは", "楽曲が毎日公開されます。", "公開された楽曲を順番にクリアしよう。", PublishedAt + 20),
        new(EventCountdownFacts.GuideNoticeIds[1], Invisible, "収集アイテム", "ライブでアイテムを集めよう。", "集めた数に応じて報酬がもらえます。", PublishedAt + 19),
        new(EventCountdownFacts.EncoreMissionGuideNoticeIds[0], Invisible, "アンコール", "アンコールミッションに挑戦しよう。", "ミッションを達成するとアンコール楽曲が解放されます。", PublishedAt + 18),
        .. ScoreBattleFacts.Battles.Select((battle, n) => new NoticeFact(
            battle.NoticeId, Invisible, $"{battle.Title}のルール", "チケットでバトルに参加しよう。", "3つのラウンドで対戦相手とスコアを競います。\nHPはラウンドをまたいで引き継がれます。\nバトルポイントでランクが上がり、報酬とステッカーがもらえます。", PublishedAt + 17 - n)),
    ];

    public static ImmutableArray<AppealNoticeFact> AppealNotices { get; } =
    [
        new(WelcomeAppealId, Info, "ようこそ", "新しいイベントが始まりました。\n<card value=\"100001\" />\n<clipboard>見えない部品", string.Empty),
        new(HowToGuideClearAppealId, Invisible, "ガイドを読み終えました", "すべてのテーマを読みました。", string.Empty),
        new(HowToGuideComebackAppealId, Invisible, "おかえりなさい", "新しいことをチェックしましょう。", string.Empty),
    ];

    /// <summary>The title of the personal notice every player receives.</summary>
    public const string PersonalTitle = "シリアルコードのお知らせ";

    /// <summary>The detail of the personal notice: the serial code sits in the clipboard part.</summary>
    public const string PersonalDetail = "あなたのシリアルコードです。\n<clipboard top=\"8\" bottom=\"8\" />\nコピーして使ってください。";

    public static NoticeFact? Find(int id) => Notices.FirstOrDefault(notice => notice.Id == id);
}
