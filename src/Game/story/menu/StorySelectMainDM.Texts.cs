/*
 * Supplies the main story menu's labels and messages. Each method passes a fixed text id, with its
 * values where the text takes some, through Text to StoryText, and no string is kept between
 * calls.
 */
namespace Tolvane.DM;

public static partial class StorySelectMainDM
{

    public static string GetChapterListDialogTitle() => Text("ui_View_Story_ChapterListDialog_Title");

    public static string GetStorySelectTitle() => Text("ui_View_StorySelect_MainStory_MainStoryChapter_1");

    public static string GetKeyCountText(int count) => Text("ui_View_StorySelect_MainStory_MainStoryChapter_2", count);

    public static string GetUnavailableText() => Text("ui_View_StorySelect_MainStory_MainStoryChapter_3");

    /// <summary>The confirmation of spending <paramref name="count"/> of the <paramref name="total"/> points held.</summary>
    public static string GetUseKeyConfirm(int count, int total) => Text("ui_View_StorySelect_MainStory_MainStoryChapter_4", count, total);

    public static string GetDilogTitleText() => Text("ui_View_StorySelect_MainStory_MainStoryChapter_6");

    public static string GetStorySelectDetail() => Text("ui_View_StorySelect_MainStory_MainStoryChapter_7");

    public static string GetChapterCondtionYes() => Text("ui_View_StorySelect_MainStory_MainStoryChapterConditionDialogItem_1");

    public static string GetChapterCondtionNo() => Text("ui_View_StorySelect_MainStory_MainStoryChapterConditionDialogItem_2");

    public static string GetChapterCondtionMessage(string condition) => Text("ui_View_StorySelect_MainStory_MainStoryChapterConditionDialogItem_3", condition);

    public static string GetCondition(int count) => Text("ui_View_StorySelect_MainStory_MainStoryEpisodeCell_1", count);

    /// <summary>
    /// The onError of UnlockMainStoryEpisode carries no reason, so a caller that wants to explain a
    /// shortage of points takes the title, message and button texts from this group.
    /// </summary>
    public static string GetStoryErrorNotEnoughStoryMainPointTitle() => Text("story_error_not_enough_story_main_point_title");

    public static string GetStoryErrorNotEnoughStoryMainPointMessage() => Text("story_error_not_enough_story_main_point");

    public static string GetStoryErrorNotEnoughStoryMainPointYesButtonText() => Text("ui_View_Story_NotEnoughStoryMainPoint_YesButtonText");

    public static string GetStoryErrorNotEnoughStorymainPointNoButtonText() => Text("ui_View_Story_NotEnoughStoryMainPoint_NoButtonText");

    /// <summary>
    /// Private, yet used across the partial class, nested records included: the prologue
    /// constructor of MainStoryPart gets its cast line here.
    /// </summary>
    private static string Text(string id) => StoryText.Get(id);

    /// <summary>
    /// Chosen only when values follow the id; a call with the id alone binds to the overload above
    /// and passes no argument array.
    /// </summary>
    private static string Text(string id, params object?[] args) => StoryText.Get(id, args);
}
