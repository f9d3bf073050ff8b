/*
 * Supplies the story menus' wording as one tag holding a flat dictionary from key to Japanese
 * text. Texts makes a new pair of dictionaries on every call and keeps no state, so callers can
 * merge or alter the result freely. The keys fall into families: dialogs that offer the next main,
 * event or side story, the chapter list and its unlock steps, the notices for too few story keys,
 * and the shared patterns for part and episode labels. Many values are patterns whose numbered
 * placeholders are filled only when the text is shown.
 */
namespace ContentBuilder.Master;

/// <summary>The story menus' and the story scene's texts ("story"): dialogs, chapter and episode labels, conditions.</summary>
public static class StorySample
{
    /// <summary>
    /// The one outer key of the dictionary Texts returns. Using the constant for that key keeps the
    /// tag that other code names and the tag the texts are stored under the same; a changed value
    /// moves all of these texts to the new tag.
    /// </summary>
    public const string DictionaryTag = "story";

    /// <summary>
    /// The number and order of placeholders differ between texts that look alike, so check both
    /// before sharing code between them. The main story's unlock question takes a name and an
    /// episode number, whereas the event story's takes one ready label: a chapter name and 2 fill
    /// the first, but the second needs the whole label as {0}. The prologue has its own fixed part
    /// label, while other parts use the pattern 第{0}章, which gives 第2章 for 2. A key written twice
    /// would keep only its last text.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [DictionaryTag] = new()
        {
            ["ui_View_Story_ReadNextStory_TitleText"] = "次のお話",
            ["ui_View_Story_ReadNextStory_MessageText"] = "続けて次のお話を読みますか？",
            ["ui_View_Story_OpenAndReadNextMainStory_TitleText"] = "次のお話を解放",
            ["ui_View_Story_OpenAndReadNextMainStory_MessageText"] = "「{0}」第{1}話を解放して読みますか？",
            ["ui_View_Story_OpenAndReadNextMainStory_WhiteCustomButtonText"] = "解放して読む",
            ["ui_View_Story_OpenAndReadNextMainStory_TicketConsumptionNumText"] = "{0}/{1}",
            ["ui_View_Story_OpenAndReadNextMainStory_TicketText"] = "第{0}話",
            ["ui_View_Story_OpenAndReadNextMainStory_CautionText"] = "次の章を解放するにはライブのクリアが必要です",
            ["ui_View_Story_OpenAndReadNextEventStory_TitleText"] = "次のお話を解放",
            ["ui_View_Story_OpenAndReadNextEventStory_MessageText"] = "{0}を解放して読みますか？",
            ["ui_View_Story_OpenAndReadNextEventStory_WhiteCustomButtonText"] = "解放して読む",
            ["ui_View_Story_OpenAndReadNextEventStory_TicketConsumptionNumText"] = "{0}/{1}",
            ["ui_View_Story_OpenAndReadNextEventStory_TicketText"] = "第{0}話",
            ["ui_View_Story_OpenAndReadNextEventStory_CautionText"] = "解放条件を満たしていないお話があります",
            ["ui_View_Story_OpenAndReadNextSideStory_TitleText"] = "サイドストーリー",
            ["ui_View_Story_OpenAndReadNextSideStory_MessageText"] = "このお話はまだ解放されていません",
            ["ui_View_Story_OpenAndReadNextSideStory_WhiteCustomButtonText"] = "カードを見る",
            ["ui_View_Story_OpenAndReadNextSideStory_TitleAndStoryNoText"] = "{0} 第{1}話",
            ["story_part_with_episode"] = "「{0}」第{1}話",
            ["story_part_with_episode_for_backstage"] = "「{0}」舞台裏 第{1}話",
            ["story_episode_with_selectable"] = "{0}（選択版）",
            ["story_episode_with_unselectable"] = "{0}（通常版）",
            ["ui_View_Story_ChapterListDialog_Title"] = "章一覧",
            ["ui_View_StorySelect_MainStory_MainStoryChapter_1"] = "メインストーリー",
            ["ui_View_StorySelect_MainStory_MainStoryChapter_2"] = "ストーリーキー {0}",
            ["ui_View_StorySelect_MainStory_MainStoryChapter_3"] = "まだ読めません",
            ["ui_View_StorySelect_MainStory_MainStoryChapter_4"] = "ストーリーキーを{0}個使って解放しますか？（所持数 {1}）",
            ["ui_View_StorySelect_MainStory_MainStoryChapter_6"] = "お話の解放",
            ["ui_View_StorySelect_MainStory_MainStoryChapter_7"] = "読みたいお話を選んでください",
            ["ui_View_StorySelect_MainStory_MainStoryChapterConditionDialogItem_1"] = "ライブへ",
            ["ui_View_StorySelect_MainStory_MainStoryChapterConditionDialogItem_2"] = "閉じる",
            ["ui_View_StorySelect_MainStory_MainStoryChapterConditionDialogItem_3"] = "{0}をクリアすると解放されます",
            ["ui_View_StorySelect_MainStory_MainStoryEpisodeCell_1"] = "ストーリーキー×{0}",
            ["story_error_not_enough_story_main_point_title"] = "ストーリーキー不足",
            ["story_error_not_enough_story_main_point"] = "ストーリーキーが足りません",
            ["ui_View_Story_NotEnoughStoryMainPoint_YesButtonText"] = "ショップへ",
            ["ui_View_Story_NotEnoughStoryMainPoint_NoButtonText"] = "閉じる",
            ["mainstory_condition"] = "「{0}」{1}",
            ["mainstory_chapter_name_prologue"] = "はじまりの日",
            ["mainstory_chapter_summary_prologue"] = "すべてはここから始まった。",
            ["mainstory_chapter_actor_prologue"] = "出演：コルウィン",
            ["mainstory_part_0"] = "プロローグ",
            ["story_part"] = "第{0}章",
            ["story_episode"] = "第{0}話",
            ["mainstory_info_unlock_condition"] = "前のお話を読むと解放できます",
            ["mainstory_info_unlock_condition_2"] = "まだ解放できません",
            ["ui_View_Story_SideStoryEpisode_1"] = "エピソード{0}",
            ["ui_View_Story_EventStoryEmptyDialog_Title"] = "イベントストーリー",
            ["ui_View_Story_EventStoryEmptyDialog_Message"] = "読めるイベントストーリーはまだありません",
        },
    };
}
