using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.BailoutShop;

namespace ContentBuilder.Master;

/// <summary>The guide pages of the sample: the home's first visit, the main play's steps, the tutorial live's guide, a help button's movie and the help buttons' pages, the content board's.</summary>
public static class GuideSample
{
    /// <summary>The dictionary tag of the texts the guide pages add.</summary>
    public const string DictionaryTag = "guide";

    /// <summary>The key the tutorial live's guide pages are filed under; the live asks for the guide by id, whatever the key.</summary>
    public const string TutorialLiveKey = "LivePerformance";

    /// <summary>The key of the gacha top's help-button guide, whose page is the demo movie.</summary>
    public const string GachaTopKey = "GachaTop";

    /// <summary>The texts of the pages beside the home's, which the system sample holds.</summary>
    public static Dictionary<string, string> Texts() => new()
    {
        ["guide_live_title"] = "ライブの遊び方",
        ["guide_live_1"] = "ノーツが判定ラインに重なったらタップしましょう",
        ["guide_live_2"] = "長いノーツは最後まで押し続けましょう",
        ["guide_ok"] = "OK",
        ["guide_next"] = "次へ",
        ["guide_main_title"] = "メインストーリー",
        ["guide_main_start"] = "まずはストーリーを読んでみましょう",
        ["guide_main_point"] = "メインストーリーを読むと新しいライブが解放されます",
        ["guide_gacha_title"] = "ガチャについて",
        ["guide_gacha_movie"] = "ガチャの引き方を動画で紹介します",
        ["guide_gacha_bailout"] = "ガチャを引くと交換券がもらえ、交換所でカードと交換できます",
        ["guide_gacha_guarantee"] = "天井までガチャを引くと最高レアのカードが必ず出ます",
        ["guide_bailout_title"] = "交換所",
        ["guide_bailout_shop"] = "ガチャでもらった交換券で、好きなカードと交換できます",
        ["guide_lesson_title"] = "レッスン",
        ["guide_lesson_result"] = "レッスンでカードのレベルが上がりました",
        ["guide_lesson_help"] = "育てたいカードを選び、素材にするアイテムやカードを選びましょう",
        ["guide_lesson_select_help"] = "素材を選ぶとレベルやスキルがどう上がるか確かめられます",
        ["guide_crown_title"] = "クラウンチャレンジ",
        ["guide_crown_unlock"] = "クラウンチャレンジに挑戦できるようになりました",
        ["guide_crown_select"] = "クラウンを付けたいカードを選びましょう",
        ["guide_medal_title"] = "メダル交換",
        ["guide_medal_first"] = "使わないカードをメダルに交換できます",
        ["guide_event_story_title"] = "イベントストーリー",
        ["guide_event_story_unlock"] = "終了したイベントのお話は、イベントストーリーポイントを使って解放できます",
        ["guide_event_story_versions"] = "フルボイス版・選択版・舞台裏のお話は、右のスイッチで切り替えられます",
        ["guide_background_title"] = "背景変更",
        ["guide_background_kinds"] = "アイドルごとにホームの背景を選べます。「固定」「時間帯」「ランダム」から設定方法を選びましょう",
        ["guide_background_random"] = "「ランダム」では、チェックした背景の中からホームを開くたびに1つが選ばれます",
        ["guide_voice_list_title"] = "ボイス",
        ["guide_voice_list"] = "親愛度や仲良し度が上がると、アイドルのボイスが解放されます。ボタンを押すと聞けます",
        ["guide_heart_link_title"] = "ハートリンク",
        ["guide_heart_link"] = "アイドル同士の仲良し度です。ライブで一緒に歌うと上がり、ハートが増えるとふたりの会話が解放されます",
        ["guide_combination_home_title"] = "ふたりのホーム",
        ["guide_combination_home"] = "ふたりのアイドルがホームに並びます。タップするとふたりの会話が始まることがあります",
        ["guide_idol_camera_select_title"] = "アイドルカメラ",
        ["guide_idol_camera_select"] = "カメラに映すアイドルをひとりかふたり選びましょう",
        ["guide_content_board_title"] = "メモリアルボード",
        ["guide_content_board_first"] = "アイテムを使ってステージを解放すると、カードのストーリーや衣装、能力アップなどが手に入ります",
        ["guide_content_board_short"] = "解放に必要なアイテムが足りません。プレゼントボックスやショップで手に入れましょう",
    };

    /// <summary>The <c>m_guide_scene</c> table.</summary>
    public static MasterTable GuidePages()
    {
        var home = SubSceneInfo.Home.SubSceneName;
        return new("m_guide_scene", SystemSchema.GuideScene,
        [
            [home, GuideScene.HomeFirstVisit, 1, Packs.DemoAssets.HomeGuidePicturePaths[0], null, SystemText("guide_home_title"), SystemText("guide_home_1"), false, SystemText("yes"), SystemText("no"), null, null],
            [home, GuideScene.HomeFirstVisit, 2, Packs.DemoAssets.HomeGuidePicturePaths[1], null, SystemText("guide_home_title"), SystemText("guide_home_2"), true, SystemText("yes"), SystemText("no"), SubSceneInfo.Mission.SubSceneName, 28],

            // The tutorial's pictures come with the first launch's package.
            [TutorialLiveKey, GuideScene.CoreLive, 1, Packs.DemoAssets.TutorialGuidePicturePaths[0], null, Text("guide_live_title"), Text("guide_live_1"), false, Text("guide_next"), SystemText("no"), null, null],
            [TutorialLiveKey, GuideScene.CoreLive, 2, Packs.DemoAssets.TutorialGuidePicturePaths[1], null, Text("guide_live_title"), Text("guide_live_2"), false, Text("guide_ok"), SystemText("no"), null, null],
            [home, GuideScene.MainPlayHomeTutorialStart, 1, null, null, Text("guide_main_title"), Text("guide_main_start"), false, Text("guide_ok"), SystemText("no"), null, null],
            [SubSceneInfo.StorySelectTop.SubSceneName, GuideScene.MainPlayStoryMainPoint, 1, null, null, Text("guide_main_title"), Text("guide_main_point"), false, Text("guide_ok"), SystemText("no"), null, null],
            [GachaTopKey, GuideScene.GachaTopHelpButton, 1, null, "demo", Text("guide_gacha_title"), Text("guide_gacha_movie"), false, Text("guide_ok"), SystemText("no"), null, null],
            [GachaTopKey, GuideScene.GachaTopStoryHelpButton, 1, null, null, Text("guide_gacha_title"), Text("guide_gacha_bailout"), false, Text("guide_ok"), SystemText("no"), null, null],
            [GachaTopKey, GuideScene.GachaTopGuaranteeHelpButton, 1, null, null, Text("guide_gacha_title"), Text("guide_gacha_guarantee"), false, Text("guide_ok"), SystemText("no"), null, null],
            [SubSceneInfo.EventStoryEpisode.SubSceneName, GuideScene.EventStoryEpisodeHelpButton, 1, null, null, Text("guide_event_story_title"), Text("guide_event_story_unlock"), false, Text("guide_next"), SystemText("no"), null, null],
            [SubSceneInfo.EventStoryEpisode.SubSceneName, GuideScene.EventStoryEpisodeHelpButton, 2, null, null, Text("guide_event_story_title"), Text("guide_event_story_versions"), false, Text("guide_ok"), SystemText("no"), null, null],
            [BailoutShopDialogItem.DialogNameKey, GuideScene.BailoutShopHelpButton, 1, null, null, Text("guide_bailout_title"), Text("guide_bailout_shop"), false, Text("guide_ok"), SystemText("no"), null, null],
            [SubSceneInfo.IdolBackgroundChange.SubSceneName, GuideScene.BackgroundChangeHelpButton, 1, null, null, Text("guide_background_title"), Text("guide_background_kinds"), false, Text("guide_next"), SystemText("no"), null, null],
            [SubSceneInfo.IdolBackgroundChange.SubSceneName, GuideScene.BackgroundChangeHelpButton, 2, null, null, Text("guide_background_title"), Text("guide_background_random"), false, Text("guide_ok"), SystemText("no"), null, null],
            .. IdolPages(),
            .. LessonPages(),

            // The board's first visit, and the guide to the items when a stage's are short, which the board asks for by id.
            OnePage((Tolvane.View.Card.ContentBoardDialogItem.TutorialKey, GuideScene.ContentUnlockFirstVisit, "guide_content_board_title", "guide_content_board_first")),
            OnePage((Tolvane.View.Card.ContentBoardDialogItem.TutorialKey, GuideScene.ContentUnlockNotEnoughResource, "guide_content_board_title", "guide_content_board_short")),
        ]);
    }

    /// <summary>The idol screens' pages: the voice list's first visit, the heart link's help, the two-idol home's first visit and the camera's idol choice.</summary>
    private static IEnumerable<object?[]> IdolPages() =>
        new (string Key, GuideScene Scene, string Title, string Text)[]
        {
            (SubSceneInfo.IdolVoiceList.SubSceneName, GuideScene.IdolVoiceListGuide, "guide_voice_list_title", "guide_voice_list"),
            (SubSceneInfo.HeartLink.SubSceneName, GuideScene.HeartLinkHelpButton, "guide_heart_link_title", "guide_heart_link"),
            (SubSceneInfo.CombinationHome.SubSceneName, GuideScene.CombinationHomeGuide, "guide_combination_home_title", "guide_combination_home"),
            (SubSceneInfo.IdolCameraIdolSelect.SubSceneName, GuideScene.IdolCameraIdolSelectGuide, "guide_idol_camera_select_title", "guide_idol_camera_select"),
        }.Select(OnePage);

    /// <summary>The lesson screens' pages: the result of the first lesson, the two help buttons, the crown's unlock and first visit, the medal exchange's first visit, each guide in both versions.</summary>
    private static IEnumerable<object?[]> LessonPages() =>
        new (string Key, GuideScene Scene, string Title, string Text)[]
        {
            (string.Empty, GuideScene.MainPlayCardLevelUpResult, "guide_lesson_title", "guide_lesson_result"),
            ("CompoundLesson", GuideScene.CompoundLessonHelpButtonV1, "guide_lesson_title", "guide_lesson_help"),
            ("CompoundLesson", GuideScene.CompoundLessonHelpButtonV2, "guide_lesson_title", "guide_lesson_help"),
            ("CompoundLessonCardSelect", GuideScene.CompoundLessonCardSelectHelpButtonV1, "guide_lesson_title", "guide_lesson_select_help"),
            ("CompoundLessonCardSelect", GuideScene.CompoundLessonCardSelectHelpButtonV2, "guide_lesson_title", "guide_lesson_select_help"),
            (string.Empty, GuideScene.CrownChallengeUnlockV1, "guide_crown_title", "guide_crown_unlock"),
            (string.Empty, GuideScene.CrownChallengeUnlockV2, "guide_crown_title", "guide_crown_unlock"),
            ("CrownChallengeCardSelect", GuideScene.CrownChallengeCardSelectFirstVisitV1, "guide_crown_title", "guide_crown_select"),
            ("CrownChallengeCardSelect", GuideScene.CrownChallengeCardSelectFirstVisitV2, "guide_crown_title", "guide_crown_select"),
            (SubSceneInfo.MedalExchange.SubSceneName, GuideScene.MedalExchangeFirstVisitV1, "guide_medal_title", "guide_medal_first"),
            (SubSceneInfo.MedalExchange.SubSceneName, GuideScene.MedalExchangeFirstVisitV2, "guide_medal_title", "guide_medal_first"),
        }.Select(OnePage);

    private static object?[] OnePage((string Key, GuideScene Scene, string Title, string Text) page) =>
        [page.Key, page.Scene, 1, null, null, Text(page.Title), Text(page.Text), false, Text("guide_ok"), SystemText("no"), null, null];

    private static string Text(string key) => $"{DictionaryTag}.{key}";

    /// <summary>A text of the system sample: the home's pages and the plain yes and no.</summary>
    private static string SystemText(string key) => $"{SystemSample.DictionaryTag}.{key}";
}
